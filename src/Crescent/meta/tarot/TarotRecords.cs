/*
 * Holds the state that the collection window's per-frame steps advance; apart from a few queries
 * on TarotViewInfo there is no behaviour here. Most records are structs, so a step has to work on
 * the stored record itself, by field or by ref, for its progress to last. MaterialInfo is a class,
 * so the pool slot and TarotShine.Apply share one object.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>One card of the gallery: its object, pieces and place on the scroll.</summary>
public struct TarotViewInfo
{
    public int tarot_index;
    public bool is_unlocked;
    public bool is_loading;
    public bool is_ready;
    public bool is_hide;
    /// <summary>
    /// The entity of the card's load. TearDown reads it only while is_loading is set, and checks
    /// that it is still alive first.
    /// </summary>
    public Crescent.Engine.Ecs.EcsEntity act_cmp;
    public SceneObject? main_tr;
    public RectTransform? card_tr;
    public CanvasGroup? card_cg;
    public Image? full_img;
    public Image? border_img;
    public Image[] img_arr;
    /// <summary>
    /// One flag per piece from the top, true once the piece is uncovered.
    /// </summary>
    public bool[] buy_arr;
    public SceneObject?[] sparcles_go;
    public CanvasGroup?[] glint_cg_arr;
    public Image?[] shine_arr;
    public SceneObject? main_number_go;
    public SceneObject? body_number_go;
    public SceneObject? particles_number_go;
    /// <summary>
    /// Position on the scroll axis, set by Init to tarot_index times delta_scroll.
    /// </summary>
    public float r_pos;

    /// <summary>
    /// The null check covers a default record, whose arrays were never assigned.
    /// </summary>
    public readonly int PieceCount => img_arr?.Length ?? 0;

    /// <summary>The first covered piece, -1 when every piece is uncovered.</summary>
    public readonly int FirstCovered()
    {
        // With flags true, true, false the result is 2. A missing or empty array also gives -1, so
        // -1 alone does not prove a card complete.
        if (buy_arr == null) return -1;
        for (int i = 0; i < buy_arr.Length; i++) if (!buy_arr[i]) return i;
        return -1;
    }

    /// <summary>The last uncovered piece, -1 when none is.</summary>
    public readonly int LastUncovered()
    {
        // Searches from the end: flags true, true, false give 1.
        if (buy_arr == null) return -1;
        for (int i = buy_arr.Length - 1; i >= 0; i--) if (buy_arr[i]) return i;
        return -1;
    }

    /// <summary>
    /// Readiness and a piece count above zero are needed because FirstCovered also returns -1 for a
    /// card that has no pieces yet.
    /// </summary>
    public readonly bool IsComplete => is_ready && PieceCount > 0 && FirstCovered() < 0;
}

/// <summary>The selection shine of one piece image: two shader values eased up or down.</summary>
public sealed class MaterialInfo(string shader)
{
    /// <summary>
    /// Each record creates its own material, so shader values written for one piece do not show on
    /// another.
    /// </summary>
    public Material material = new("TarotSelected", shader);
    public Image? image;
    /// <summary>
    /// May be null; TarotShine.Apply then writes the shader values and leaves the overlay out.
    /// </summary>
    public Image? shine;
    public bool show_up;
    public bool show_down;
    public float tmmove;
    public float curtmmove;
    public float start_value_fade;
    public float value_fade;
    public float start_value_intensity;
    public float value_intensity;
}

public struct TarotStartShowInfo
{
    public bool init;
    public CanvasGroup? cg;
    /// <summary>
    /// Counts down to zero before cur_tm_move starts counting up towards tm_move.
    /// </summary>
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}

public struct TarotBuyInfo
{
    public int card_index;
    public int piece_index;
    public Image? image;
    public SceneObject? sparcles_go;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float tm_act;
    public float curtmmove;
    public float tm_disable_particles;
    public bool is_sparcles_started;
}

public struct TarotShowRewardWnd
{
    public RewardWndType type;
    public float tm_wait;
    public int coins_count;
    public int wild_count;
    public int extra_count;
    public int free_count;
    public int undo_count;
    public int view;
    public int piece;
}

public struct TarotShowPaperInfo
{
    public float tm_show;
    public float curtm_show;
    public float tm_wait;
    public bool is_show;
    public bool is_hide;
    public bool is_sound;
    public int view_index;
    public int piece_index;
    public RectTransform? paper_tr;
    public RectTransform? card_tr;
    public CanvasGroup? paper_cg;
}

public struct TarotShowGlint
{
    public CanvasGroup? cg;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
    public float start_alpha;
}

public struct TarotShowToolTipsInfo
{
    public RectTransform? tr;
    public CanvasGroup? cg;
    public float closetmwait;
    public float tmmove;
    public float curtmmove;
    public bool is_up;
    public bool is_wait;
}

public struct TarotShowCompleteCardInfo
{
    public int stage;
    public float tmwait;
}

public struct TarotShowCompleteCardNumberInfo
{
    public RectTransform? main_rec;
    public Image? img;
    public SceneObject? main_number_go;
    public SceneObject? body_number_go;
    public SceneObject? particle_go;
    public Canvas? canvas;
    public bool is_enabled;
    public bool is_sound;
    public bool is_up;
    public float tmwait;
    public float tmmove;
    public float curtmmove;
}

public struct TarotHideCompleteCardInfo
{
    public CanvasGroup? cg;
    public float tmwait;
    public float tmmove;
    public float curtmmove;
    public float from;
    public float to;
}

public struct TarotHideUiCompleteCardInfo
{
    public RectTransform? rec;
    public System.Numerics.Vector2 from;
    public System.Numerics.Vector2 to;
    public float tmwait;
    public float tmmove;
    public float curtmmove;
    public bool check_tips;
}
