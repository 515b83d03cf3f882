using Kit.WrapContent;

/// <summary>The scrolling list of the map's stages; the current stage's picture is the larger one.</summary>
public sealed class StageProgressWrapContent : BaseWrapContent<StageProgressData, StageProgressWrapItem>
{
    public const float CurrentSize = 712f;
    public const float OtherSize = 551f;

    public override float GetItemSize(StageProgressData data) => data.type == 1 ? CurrentSize : OtherSize;
}
