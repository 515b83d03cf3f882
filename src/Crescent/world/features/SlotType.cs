/// <summary>The symbols on the slot machine's reels.</summary>
public enum SlotType
{
    coins = 0,
    coins_many = 1,
    free = 2,
    plus = 3,
    undo = 4,
    wild = 5,
    star = 6,
    suit_heart = 7,
    suit_diamonds = 8,
    suit_spades = 9,
    suit_clubs = 10,
    chips = 11,
}

/// <summary>Reel timing of the slot machine, in seconds and units per second.</summary>
public struct SlotConfig
{
    public float tmmove;
    public float delta_slot_tm;
    public float curdelta_start_slot_tm_1;
    public float curdelta_start_slot_tm_2;
    public float curdelta_start_slot_tm_3;
    public float move_speed;
    public float time_to_speed;

    public static SlotConfig Default => new()
    {
        tmmove = 1.5f,
        delta_slot_tm = 0.8f,
        curdelta_start_slot_tm_1 = 0.2f,
        curdelta_start_slot_tm_2 = 0.15f,
        curdelta_start_slot_tm_3 = 0.3f,
        move_speed = 6000f,
        time_to_speed = 0.25f,
    };
}
