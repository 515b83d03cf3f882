using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace Kit.WrapContent;

/// <summary>The edge of the viewport at which the first record sits.</summary>
public enum Direction
{
    top = 0,
    bottom = 1,
    left = 2,
    right = 3,
}

/// <summary>An action handed to one item view; the list itself does not interpret it.</summary>
public enum ViewAction
{
    none = 0,
    close_note = 1,
}

/// <summary>What an item view of a recycling list implements.</summary>
public interface IBaseItem<T>
{
    void SetData(int index, T data);
    void SetSize(float size);
    void SetAction(ViewAction action);
    void SetAction(float tm_action, float tm_cur, ViewAction action);
    void Show(bool show);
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
    public float lastic_delta;
    public float item_offset;
    public SceneObject item_go;
    public Func<T, float> getItemSize;
}

public struct ItemInfo<M>
{
    public RectTransform rec_tr;
    public M item;
    public float pos;
    public float size;
    public int index;
}

public struct MoveScrollInfo
{
    public float from;
    public float to;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}
