using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace SalonWrapContent;

/// <summary>The edge of the viewport at which the newest item sits.</summary>
public enum Direction
{
    top = 0,
    bottom = 1,
    left = 2,
    right = 3,
}

/// <summary>What an item of the dialogue list implements.</summary>
public interface ISalonBaseItem<T>
{
    T GetData();
    void SetData(T data);
    void SetSize(float size);
    void BlockButtons();
}

public interface IBaseChildSystem
{
    void Run(float dt);
    void Destroy();
}

public struct ChildSystemConfig<T>
{
    public Direction direction;
    public float content_size;
    /// <summary>A short list lies against the far edge (the top of a list that grows from the bottom) until it fills its viewport.</summary>
    public bool fill_from_far_edge;
    public float item_offset;
    public SceneObject item_go;
    public SceneObject? scroll_bar_go;
    public Func<T, float> getItemSize;
}

public struct ItemInfo<M>
{
    public RectTransform rec_tr;
    public CanvasGroup cg;
    public M item;
    public Vector2 pos;
    public float size;
    public bool pinned;
}

public struct AddMoveInfo
{
    public bool init;
    public RectTransform rec;
    public Vector2 from;
    public Vector2 to;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}

public struct AddFadeInfo
{
    public bool init;
    public CanvasGroup cg;
    public float from;
    public float to;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}

public struct MoveScrollAddInfo<T>
{
    public T[] add_data;
    public float from_scroll;
    public float to_scroll;
    public float tm_wait;
    public float tm_add_wait;
    public float tm_move;
    public float cur_tm_move;
}

public struct HideQuestionAddInfo
{
    public CanvasGroup cg;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}

public struct ScrollBarMoveUp
{
    public CanvasGroup cg;
    public float from;
    public float tm_move;
    public float cur_tm_move;
}

public struct ScrollBarMoveDown
{
    public CanvasGroup cg;
    public float from;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}
