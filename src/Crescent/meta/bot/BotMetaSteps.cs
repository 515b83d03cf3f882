/// <summary>The bot's steps for the salon, the tarot collection and the slot machine, added to the world's bot at boot.</summary>
public static class BotMetaSteps
{
    /// <summary>
    /// The windows are looked at salon first, then the collection, then the machine; the idle map visits the
    /// collection before the salon (the machine, while chips are left, before both).
    /// </summary>
    public static void AddTo(BotPlayRun bot)
    {
        var salon = new BotSalonSteps(bot);
        var tarot = new BotTarotSteps(bot);
        bot.AddSteps(salon);
        bot.AddSteps(tarot);
        bot.AddSteps(new BotSlotSteps(bot));
        bot.AddMapVisit(tarot);
        bot.AddMapVisit(salon);
    }
}
