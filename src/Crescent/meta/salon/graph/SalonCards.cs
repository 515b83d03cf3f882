/// <summary>The tarot cards a seance or a blitz can draw: twenty trumps numbered as in the deck, then four minor cards.</summary>
public enum SalonCards
{
    CARD_FOOL = 0, CARD_MAGICIAN = 1, CARD_PRIESTESS = 2, CARD_EMPRESS = 3, CARD_EMPEROR = 4, CARD_HIEROPHANT = 5,
    CARD_LOVERS = 6, CARD_CHARIOT = 7, CARD_JUSTICE = 8, CARD_HERMIT = 9, CARD_WHEEL = 10, CARD_STRENGTH = 11,
    CARD_HANGED = 12, CARD_DEATH = 13, CARD_TEMPERANCE = 14, CARD_DEVIL = 15, CARD_TOWER = 16, CARD_STAR = 17,
    CARD_MOON = 18, CARD_SUN = 19,
    CARD_WANDS_13 = 20, CARD_SWORDS_7 = 21, CARD_PENTACLES_6 = 22, CARD_CUPS_10 = 23,
}
