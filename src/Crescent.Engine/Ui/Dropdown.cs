/*
 * Keeps a selected index into a list of options and builds the popup rows only while it is open. A
 * click toggles between Show, which creates a child object with its own canvas, and Hide, which
 * destroys it. A row's button assigns Value and then hides the list. Each value change goes
 * through Set, apart from ClearOptions, which resets the index directly; the caption follows
 * through RefreshShownValue.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>
/// A button that opens a list of options below itself. The open list is a child named
/// "Dropdown List" with one row per option, named "Item {index}: {text}"; choosing a row sets
/// <see cref="Value"/> and closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public sealed record OptionData(string Text, Sprite? Image = null);

    private int _value;
    private SceneObject? _list;

    public List<OptionData> Options { get; private set; } = new();
    public Text? CaptionText { get; set; }
    public float ItemHeight { get; set; } = 56f;
    public float ItemFontSize { get; set; } = 26f;
    public Color ListColor { get; set; } = new(0.15f, 0.13f, 0.22f, 0.97f);
    public Color ItemTextColor { get; set; } = Color.White;
    public UiEvent<int> OnValueChanged { get; private set; } = new();
    /// <summary>
    /// A list destroyed elsewhere also counts as closed, so Show can build a new one.
    /// </summary>
    public bool IsExpanded => _list is { IsDestroyed: false };

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) Options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        // Emptying the options resets the index without raising OnValueChanged.
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // An index outside the options, as when there are none, shows an empty caption.
        if (CaptionText != null) CaptionText.Content = _value >= 0 && _value < Options.Count ? Options[_value].Text : "";
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        if (IsExpanded || Transform is not RectTransform self) return;
        var list = new SceneObject("Dropdown List", new RectTransform());
        list.Transform.SetParent(self, false);
        var lrt = (RectTransform)list.Transform;
        // Both anchors lie on the dropdown's bottom edge and the pivot on the list's top edge, so
        // the list hangs below at the dropdown's width. Three options of height 56 make it 168
        // high.
        lrt.AnchorMin = new Vector2(0, 0);
        lrt.AnchorMax = new Vector2(1, 0);
        lrt.Pivot = new Vector2(0.5f, 1);
        lrt.SizeDelta = new Vector2(0, ItemHeight * Options.Count);
        // The list needs its own sorting slot to draw apart from the surrounding canvas, and its
        // own raycaster because a canvas without one takes no clicks.
        list.AddComponent<Canvas>().OverrideSorting = true;
        list.GetComponent<Canvas>()!.SortingOrder = 30000;
        list.AddComponent<GraphicRaycaster>();
        list.AddComponent(new Image { Color = ListColor });
        for (int i = 0; i < Options.Count; i++) AddRow(lrt, i);
        _list = list;
    }

    public void Hide()
    {
        if (_list != null) EngineObject.Destroy(_list);
        _list = null;
    }

    private void AddRow(RectTransform list, int index)
    {
        var row = new SceneObject($"Item {index}: {Options[index].Text}", new RectTransform());
        row.Transform.SetParent(list, false);
        var rt = (RectTransform)row.Transform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, ItemHeight);
        // Rows hang from the list's top edge and y grows up, so with height 56 row 2 sits at -112.
        rt.AnchoredPosition = new Vector2(0, -ItemHeight * index);
        row.AddComponent(new Image { Color = index == _value ? new Color(1, 1, 1, 0.12f) : Color.Clear });
        var button = row.AddComponent<Button>();
        int chosen = index;
        button.OnClick.AddListener(() =>
        {
            Value = chosen;
            Hide();
        });
        var label = new SceneObject("Item Label", new RectTransform());
        label.Transform.SetParent(rt, false);
        ((RectTransform)label.Transform).StretchToParent();
        ((RectTransform)label.Transform).OffsetMin = new Vector2(16, 0);
        label.AddComponent(new Text { Content = Options[index].Text, FontSize = ItemFontSize, Color = ItemTextColor, Alignment = TextAnchor.MiddleLeft, Wrap = false });
    }

    private void Set(int value, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0; with no options the index is 0.
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        // An unchanged index still goes on when the caption is out of date, so the text is
        // refreshed, but listeners hear only of a changed index.
        if (value == _value && CaptionText?.Content == (Options.Count > 0 ? Options[value].Text : "")) return;
        bool changed = value != _value;
        _value = value;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    protected override void OnDisable() => Hide();

    protected override Component Clone()
    {
        var copy = (Dropdown)base.Clone();
        copy.Options = new List<OptionData>(Options);
        copy.OnValueChanged = new UiEvent<int>();
        // The copy starts closed; holding the same list object would let its Hide destroy the one
        // belonging to the source.
        copy._list = null;
        return copy;
    }
}
