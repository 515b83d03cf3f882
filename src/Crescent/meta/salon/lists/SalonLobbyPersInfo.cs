using Crescent.Engine.Render;

/// <summary>One portrait of the lobby strip: the seance row it stands for and its pictures.</summary>
public struct SalonLobbyPersInfo
{
    public int salon_seance_index;
    public bool is_blitz;
    /// <summary>The first portrait of the strip: the current seance.</summary>
    public bool is_active;
    public int rep_count;
    public string pers_name;
    public string pers_desc_key;
    public string path_to_graph;
    public Sprite? sprite_active;
    public Sprite? sprite_inactive;
    public Sprite? sprite_shadow;
}
