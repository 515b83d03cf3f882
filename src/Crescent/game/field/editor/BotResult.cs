/// <summary>What one bot step did.</summary>
public enum BotResult
{
    none = 0,
    cant_find_card = 1,
    wait_field_active = 2,
    default_tips_click = 3,
    card_field_click = 4,
    card_deck_click = 5,
    card_extra_click = 6,
    card_bomb_wild_click = 7,
    /// <summary>
    /// No card can be tapped, and boosters are off or 101 deck cards are used.
    /// </summary>
    tap_count_error = 8,
    game_complete = 9,
}
