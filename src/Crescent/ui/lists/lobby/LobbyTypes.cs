/*
 * Defines what a lobby portrait must offer and the plain records the row keeps about it: one per
 * portrait, and one per running slide, fade-in or fade-out. The records are mutable structs, so
 * code that advances a timer has to reach them by reference inside their pool, because a change
 * made to a copy is lost.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace SalonLobbyWrapContent;

/// <summary>What a client portrait of the lobby row implements.</summary>
public interface ISalonLobbyItem<T>
{
    T GetData();
    void SetData(T data);
    void SetActive(bool active, float tm_wait);
    void SetSize(float size);
    void Hide();
    void Show(float tm_wait);
    void Shine(float tm_wait);
    void BlockButtons();
}

public interface IBaseChildSystem
{
    void Run(float dt);
    void Destroy();
}

public struct ChildSystemConfig<T>
{
    public float content_size;
    public float item_offset;
    public SceneObject item_go;
    public Func<T, float> getItemSize;
}

public struct ItemInfo<M>
{
    public RectTransform rec_tr;
    public CanvasGroup cg;
    public M item;
    public Vector2 pos;
    public float size;
}

public struct ItemMoveInfo
{
    /// <summary>
    /// False while the object still has to be switched on once the wait ends.
    /// </summary>
    public bool init;
    public RectTransform rec;
    public Vector2 from;
    public Vector2 to;
    public Easing.Ease ease;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}

public struct ItemShowInfo
{
    public RectTransform rec;
    public CanvasGroup cg;
    public float from;
    public float to;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}

public struct ItemHideInfo
{
    public RectTransform rec;
    public CanvasGroup cg;
    public float from;
    public float to;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
    public float size;
}
