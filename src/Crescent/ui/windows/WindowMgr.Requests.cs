/*
 * Holds one filter for each kind of short-lived UI request, such as tips, flying coins or rewards,
 * where a request is an entity carrying one component. InitRequestFilters binds the filters once,
 * from the constructor, and the other parts of the class then read their Count and entries.
 * RemoveAll is the shared way to drop the requests of one filter.
 */
using System.Collections.Generic;
using Crescent.Engine.Ecs;

public partial class WindowMgr
{
    internal EcsFilter tipsFilter = null!;
    /// <summary>
    /// AddCustomWaitTips adds nothing while this has an entry, so its readers take index 0.
    /// </summary>
    internal EcsFilter waitTipsFilter = null!;
    internal EcsFilter btnTipsFilter = null!;
    /// <summary>
    /// ClearBtnTipsCmp also reads its count: while a booster is lifted, the canvas shared with the
    /// tip buttons must stay.
    /// </summary>
    internal EcsFilter btnBoosterFilter = null!;
    internal EcsFilter blockPanelFilter = null!;
    internal EcsFilter tleWinFilter = null!;
    internal EcsFilter playBtnFilter = null!;
    internal EcsFilter hideTaskFilter = null!;
    internal EcsFilter chatNotifyFilter = null!;
    /// <summary>
    /// The component name suggests the opposite, but it is a marker that keeps the main panel
    /// non-interactive.
    /// </summary>
    internal EcsFilter noInteractiveFilter = null!;
    internal EcsFilter startInteractiveFilter = null!;
    internal EcsFilter coinsFilter = null!;
    internal EcsFilter starFilter = null!;
    internal EcsFilter waitLoadingFilter = null!;
    /// <summary>
    /// Index 0 is the current reward task for the getters; ClearSlotRewardTask drops the others
    /// with it.
    /// </summary>
    internal EcsFilter slotRewardFilter = null!;
    internal EcsFilter infinityFilter = null!;
    internal EcsFilter fireworkFilter = null!;
    internal EcsFilter blurFilter = null!;
    internal EcsFilter cardMoveFilter = null!;
    internal EcsFilter itemMoveFilter = null!;
    internal EcsFilter persMoveFilter = null!;
    internal EcsFilter editorMenuFilter = null!;

    /// <summary>Tips that wait for their action click; kept for the whole run.</summary>
    internal readonly List<TipsWaitClickInfo> tipsWaitClick = new();

    /// <summary>
    /// Must run after the base constructor has received the world and before a request method is
    /// called, since the fields are null until then. A new request kind needs both a field and an
    /// assignment here.
    /// </summary>
    private void InitRequestFilters()
    {
        tipsFilter = _world.Filter<CustomTipsComponent>();
        waitTipsFilter = _world.Filter<CustomTipsWaitComponent>();
        btnTipsFilter = _world.Filter<GCBtnTipsComponent>();
        btnBoosterFilter = _world.Filter<GCBtnBoosterComponent>();
        blockPanelFilter = _world.Filter<BlockMainPanelTweenComponent>();
        tleWinFilter = _world.Filter<TLEWinMoveComponent>();
        playBtnFilter = _world.Filter<StartBtnPlayMainPanel>();
        hideTaskFilter = _world.Filter<HideTaskMainPanel>();
        chatNotifyFilter = _world.Filter<ShowChatNotify>();
        noInteractiveFilter = _world.Filter<InteractiveMainPanelComponent>();
        startInteractiveFilter = _world.Filter<StartInteractiveMainPanel>();
        coinsFilter = _world.Filter<CoinsMainPanelComponent>();
        starFilter = _world.Filter<StarToMainPanelComponent>();
        waitLoadingFilter = _world.Filter<WaitLoadingCloseComponent>();
        slotRewardFilter = _world.Filter<SlotRewardComponent>();
        infinityFilter = _world.Filter<UIDataInfinityComponent>();
        fireworkFilter = _world.Filter<FireworkComponent>();
        blurFilter = _world.Filter<BlurCamera3dComponent>();
        cardMoveFilter = _world.Filter<SeanceCardMoveComponent>();
        itemMoveFilter = _world.Filter<SeanceItemMoveComponent>();
        persMoveFilter = _world.Filter<SeancePersMoveComponent>();
        editorMenuFilter = _world.Filter<EditorMenuComponent>();
    }

    /// <summary>Removes every entity of a filter, from the last; applies the change when asked.</summary>
    internal void RemoveAll(EcsFilter filter, bool flush)
    {
        // An empty filter returns before the flush, so do not count on this call to apply changes
        // made elsewhere.
        if (filter.Count == 0) return;
        // Going from the last index down keeps the lower positions valid even if a destroyed
        // entity leaves the filter at once.
        for (int i = filter.Count - 1; i >= 0; i--) filter.GetEntity(i).Destroy();
        if (flush) _world.Flush();
    }
}
