using Kit.Utilites;

/// <summary>The bot at the slot machine: it spins at bet 1 while chips remain, then leaves by the machine's close.</summary>
public static partial class BotPlayRun
{
    /// <summary>In the slot machine: spins at bet 1 while chips remain, then leaves. True when it acted or waits.</summary>
    private static partial bool StepSlot(WindowMgr windows, LocationMgr? locations)
    {
        if (windows.GetWindowObj<SlotMachineGame>() is not { acttype: WndActType.show } game
            || windows.GetWindowObj<SlotMachine>() is not { acttype: WndActType.show } reward) return false;
        if (locations == null || locations.IsNextLocation() || locations.IsSlotLocation()) return true;
        var slot = locations.GetCurrentLocObj<SlotLocation>();
        if (slot == null) return false;
        if (s_spinAsked)
        {
            // the tap just given reached the machine: it spins, or it refused
            s_spinAsked = false;
            s_refusedSpins = slot.IsPlay() ? 0 : s_refusedSpins + 1;
            return true;
        }
        // a tip over the machine is passed first, as a player would
        if (slot.IsPlay() || game.show_end || windows.IsWndExists<CustomTips>()) return true;
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        int chips = (data?.GetPlayerItemCount(PlayerItemType.chips) ?? 0) + (data?.GetPlayerItemCount(PlayerItemType.chips_premium) ?? 0);
        if (chips > 0 && s_refusedSpins < 3)
        {
            s_spinAsked = TapButton(game, nameof(SlotMachineGame.OnPlayClick));
            return true;
        }
        if (!TapButton(reward, nameof(SlotMachine.OnSlotClose))) return true;
        s_refusedSpins = 0;
        ReportAt("slot machine left");
        return true;
    }
}
