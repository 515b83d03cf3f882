/*
 * Keeps reward tasks and infinity notices as entities in the world. CreateSlotRewardTask adds a
 * task, the getters read the one at index 0, and ClearSlotRewardTask drops all of them.
 */
using System.Collections.Generic;

public partial class WindowMgr
{
    /// <summary>A new reward task; the caller fills the returned map with item counts.</summary>
    public Dictionary<PlayerItemType, int> CreateSlotRewardTask(RewardWndType type)
    {
        var map = new Dictionary<PlayerItemType, int>();
        ref var c = ref _world.NewEntity().Add<SlotRewardComponent>();
        c.type = type;
        // The component and the caller share this one dictionary, so counts added after the return
        // are seen through GetSlotRewardTask without another call.
        c.reward_dic = map;
        _world.Flush();
        return map;
    }

    public bool IsSlotReward() => slotRewardFilter.Count > 0;

    public Dictionary<PlayerItemType, int>? GetSlotRewardTask() =>
        slotRewardFilter.Count == 0 ? null : slotRewardFilter.Get<SlotRewardComponent>(0).reward_dic;

    /// <summary>
    /// With no task the answer is slot, the same as for a real slot task; ask IsSlotReward first to
    /// tell them apart.
    /// </summary>
    public RewardWndType GetSlotRewardType() =>
        slotRewardFilter.Count == 0 ? RewardWndType.slot : slotRewardFilter.Get<SlotRewardComponent>(0).type;

    public void ClearSlotRewardTask()
    {
        for (int i = slotRewardFilter.Count - 1; i >= 0; i--) slotRewardFilter.Get<SlotRewardComponent>(i).reward_dic = null;
        RemoveAll(slotRewardFilter, flush: true);
    }

    public void SetUIInfinity(PlayerItemType type) => _world.NewEntity().Add<UIDataInfinityComponent>().itemtype = type;

    public void ClearUIInfinity() => RemoveAll(infinityFilter, flush: true);
}
