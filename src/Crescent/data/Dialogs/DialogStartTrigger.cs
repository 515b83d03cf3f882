/// <summary>When a dialogue is offered.</summary>
public enum DialogStartTrigger
{
    /// <summary>
    /// The table stores these numbers in dst, so changing one changes what existing entries mean.
    /// </summary>
    loc_start = 0,
    tarot_peace_collect = 1,
    level_start = 2,
    level_complete = 3,
    /// <summary>
    /// No query in DialogProgress asks for this value.
    /// </summary>
    disabled = 4,
    tle_level_complete = 5,
    loc_start_after_seance = 6,
    loc_seance_start = 7,
    fist_blitz = 8,
    blitz_no_crescent = 9,
}
