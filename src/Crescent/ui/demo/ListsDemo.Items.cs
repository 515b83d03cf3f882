/*
 * Supplies the data records of the lists demo and the list and item classes that draw them. Each
 * list class adds only an item size computed from its record; the wrap-content base classes do the
 * rest. An item holds references to its image and label, and its SetData writes a record into
 * them, so the same item can be filled again with another record. Interface calls this demo has no
 * use for have empty bodies, so timings passed to them change nothing.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.WrapContent;
using SalonLobbyWrapContent;
using SalonWrapContent;

/// <summary>One row of the long list; its label is made once, when the list is filled.</summary>
public readonly record struct DemoRow(int Number, string Label);

/// <summary>A client of the portrait strip and the queue.</summary>
public readonly record struct DemoClient(int Number, string Name, Color Color);

/// <summary>A line of the demo chat; the client speaks on the left, the player on the right.</summary>
public readonly record struct DemoLine(string Text, bool Player);

public sealed class DemoRows : BaseWrapContent<DemoRow, DemoRowItem>
{
    public const float RowHeight = 96;
    public override float GetItemSize(DemoRow data) => RowHeight;
}

public sealed class DemoRowItem : Behaviour, IBaseItem<DemoRow>
{
    public Image? back;
    public Text? label;
    /// <summary>
    /// Keeps the index last given to SetData; it is -1 until the first call, and hiding the row
    /// does not reset it.
    /// </summary>
    public int Shown = -1;

    public void SetData(int index, DemoRow data)
    {
        Shown = index;
        if (label != null) label.Content = data.Label;
        // The stripe follows the data index, so row 4 is RowEven and row 5 is RowOdd whichever
        // item draws them.
        if (back != null) back.Color = index % 2 == 0 ? ListsDemo.RowEven : ListsDemo.RowOdd;
    }

    public void SetSize(float size) { }
    public void SetAction(ViewAction action) { }
    public void SetAction(float tm_action, float tm_cur, ViewAction action) { }
    public void Show(bool show) => SceneObject.SetActive(show);
}

public sealed class DemoPortraits : BaseWrapContent<DemoClient, DemoPortraitItem>
{
    public const float Width = 170;
    public override float GetItemSize(DemoClient data) => Width;
}

public sealed class DemoPortraitItem : Behaviour, IBaseItem<DemoClient>, ISalonLobbyItem<DemoClient>
{
    public Image? face;
    public Text? label;
    private DemoClient _data;

    /// <summary>
    /// Drops the index, so the strip and the queue fill an item through the same code.
    /// </summary>
    public void SetData(int index, DemoClient data) => SetData(data);

    public void SetData(DemoClient data)
    {
        _data = data;
        if (face != null) face.Color = data.Color;
        if (label != null) label.Content = data.Name;
    }

    public DemoClient GetData() => _data;
    public void SetSize(float size) { }
    public void SetAction(ViewAction action) { }
    public void SetAction(float tm_action, float tm_cur, ViewAction action) { }
    public void Show(bool show) => SceneObject.SetActive(show);
    public void SetActive(bool active, float tm_wait) { }
    public void Hide() { }
    public void Show(float tm_wait) { }
    public void Shine(float tm_wait) { }
    public void BlockButtons() { }
}

public sealed class DemoChat : SalonBaseWrapContent<DemoLine, DemoChatItem>
{
    /// <summary>
    /// Judges by character count, not measured text: "Strange in what way?" has 20 and gets 104,
    /// "My husband has been strange lately." has 35 and gets 150.
    /// </summary>
    public override float GetItemSize(DemoLine data) => data.Text.Length > 28 ? 150 : 104;
}

public sealed class DemoChatItem : Behaviour, ISalonBaseItem<DemoLine>
{
    public Image? bubble;
    public Text? label;
    private DemoLine _data;

    public DemoLine GetData() => _data;

    public void SetData(DemoLine data)
    {
        _data = data;
        if (label != null)
        {
            label.Content = data.Text;
            label.Alignment = data.Player ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        }
        if (bubble != null)
        {
            bubble.Color = data.Player ? ListsDemo.PlayerBubble : ListsDemo.ClientBubble;
            var rt = bubble.SceneObject.Rect();
            // Both sides write the offset, so an item filled again with the other speaker's line
            // moves across.
            rt.AnchoredPosition = new System.Numerics.Vector2(data.Player ? 60 : -60, 0);
        }
    }

    public void SetSize(float size)
    {
        var rt = SceneObject.Rect();
        rt.SizeDelta = rt.SizeDelta with { Y = size };
        // The bubble is 14 shorter than its slot: 104 gives 90, 150 gives 136.
        if (bubble != null) bubble.SceneObject.Rect().SizeDelta = new System.Numerics.Vector2(620, size - 14);
    }

    public void BlockButtons() { }
}
