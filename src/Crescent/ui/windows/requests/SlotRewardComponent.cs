using System.Collections.Generic;

/// <summary>A reward the reward window is to show.</summary>
public struct SlotRewardComponent
{
    public RewardWndType type;
    public Dictionary<PlayerItemType, int>? reward_dic;
}
