/*
 * Edits one line of text from the typed characters of each frame. A click on an interactable field
 * gives it focus, and Update then builds the new text and passes it to SetText, where every text
 * change is limited, compared, stored and shown. Focus ends on Enter, on deselection or by a
 * direct call, and OnEndEdit fires once for each edit that ends.
 */
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>
/// A one-line text entry: focused by a tap, it takes typed characters, Backspace deletes and
/// Enter ends the edit. The placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler
{
    private string _text = "";

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public bool IsFocused { get; private set; }
    public UiEvent<string> OnValueChanged { get; private set; } = new();
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public string Text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) ActivateInputField();
    }

    public void OnSelect(PointerEventData e) { }

    public void OnDeselect(PointerEventData e)
    {
        if (IsFocused) DeactivateInputField();
    }

    public void ActivateInputField() => IsFocused = true;

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        // Cleared before the event, so a handler that calls this method again returns at the check
        // above and OnEndEdit does not repeat.
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (!IsFocused) return;
        var input = SceneObject.Graph.Context.Input;
        var t = _text;
        for (int i = 0; i < input.TypedLength; i++)
        {
            char c = input.TypedChar(i);
            if (!char.IsControl(c)) t += c;
        }
        // Works on the text with this frame's characters already added, so Backspace removes the
        // last of those first.
        if (input.GetKeyDown(KeyCode.Backspace) && t.Length > 0) t = t[..^1];
        SetText(t, notify: true);
        // Comes after SetText, so OnEndEdit carries characters typed in the same frame as Enter.
        if (input.GetKeyDown(KeyCode.Enter)) DeactivateInputField();
    }

    private void SetText(string value, bool notify)
    {
        // Cut before the comparison: typing into a full field gives the same text again and raises
        // no event.
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        if (TextComponent != null) TextComponent.Content = _text;
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    protected override Component Clone()
    {
        var copy = (InputField)base.Clone();
        copy.OnValueChanged = new UiEvent<string>();
        copy.OnEndEdit = new UiEvent<string>();
        return copy;
    }
}
