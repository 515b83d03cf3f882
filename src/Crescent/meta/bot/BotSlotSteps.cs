using Kit.Utilites;

/// <summary>The bot at the slot machine: it spins at bet 1 while chips remain, then leaves by the machine's close.</summary>
public sealed class BotSlotSteps : BotSteps
{
    // spins the machine refused in a row: after a few the bot leaves instead of waiting on it
    private int _refusedSpins;
    private bool _spinAsked;

    public BotSlotSteps(BotPlayRun bot) : base(bot) { }

    public override void Reset()
    {
        _refusedSpins = 0;
        _spinAsked = false;
    }

    /// <summary>In the slot machine: spins at bet 1 while chips remain, then leaves. True when it acted or waits.</summary>
    public override bool StepWindows(WindowMgr windows, LocationMgr? locations)
    {
        if (windows.GetWindowObj<SlotMachineGame>() is not { acttype: WndActType.show } game
            || windows.GetWindowObj<SlotMachine>() is not { acttype: WndActType.show } reward) return false;
        if (locations == null || locations.IsNextLocation() || locations.IsSlotLocation()) return true;
        var slot = locations.GetCurrentLocObj<SlotLocation>();
        if (slot == null) return false;
        if (_spinAsked)
        {
            // the tap just given reached the machine: it spins, or it refused
            _spinAsked = false;
            _refusedSpins = slot.IsPlay() ? 0 : _refusedSpins + 1;
            return true;
        }
        // a tip over the machine is passed first, as a player would
        if (slot.IsPlay() || game.show_end || windows.IsWndExists<CustomTips>()) return true;
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        int chips = (data?.GetPlayerItemCount(PlayerItemType.chips) ?? 0) + (data?.GetPlayerItemCount(PlayerItemType.chips_premium) ?? 0);
        if (chips > 0 && _refusedSpins < 3)
        {
            _spinAsked = Bot.TapButton(game, nameof(SlotMachineGame.OnPlayClick));
            return true;
        }
        if (!Bot.TapButton(reward, nameof(SlotMachine.OnSlotClose))) return true;
        _refusedSpins = 0;
        Bot.ReportAt("slot machine left");
        return true;
    }
}
