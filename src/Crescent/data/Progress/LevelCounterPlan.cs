/// <summary>The balance plans of the level counters: two strengths, without and with planned extra cards.</summary>
public enum LevelCounterPlan
{
    main = 0,
    medium_no_extra = 1,
    heigth_no_extra = 2,
    medium_extra = 3,
    heigth_extra = 4,
}
