/// <summary>What the slot machine scene asks of its play console (play and bet buttons, chip offer).</summary>
public interface ISlotMachineGame
{
    void ShowBuy(float tm_wait);
    void SetChipsCount();
    void CheckBet();
}

/// <summary>What the slot machine scene asks of its reward console (the reward row).</summary>
public interface ISlotRewardConsole
{
    bool IsMoveReward { get; }
    void OnReward(PlayerItemType item, int amount);
    void StartRewardParticles(SlotRewardType reward);
}
