using System.Numerics;

/// <summary>One card of a level: what it is, where it lies and its cached corners.</summary>
public sealed class Cell : BaseView
{
    private CardType _card;
    private StartCardPlace _place;
    private bool _is_up;

    /// <summary>Ticks on every change of the rank, place or face-up flag; the model gives its own cards its clock.</summary>
    public CellClock clock = CellClock.Unowned;

    public SuitType suit;

    // a face-up field card of any kind but blank: what the model's read scope sorts by rank or counts as another kind
    private bool IsScoped => _is_up && _place == StartCardPlace.field && _card != CardType.none;

    public CardType card
    {
        get => _card;
        set
        {
            if (_card == value) return;
            // the one rank write: an open read scope of the owning model follows it
            var scope = clock.Scope;
            if (scope != null && scope.Open) scope.Write(this, value);
            else WriteRank(value);
        }
    }

    /// <summary>The rank write itself, for <see cref="card"/> and the read scope it hands the write to.</summary>
    internal void WriteRank(CardType value)
    {
        bool scoped = IsScoped;
        _card = value;
        clock.Value++;
        if (scoped || IsScoped) clock.Scoped++;
    }

    public CardChanger changer;

    public StartCardPlace place
    {
        get => _place;
        set
        {
            if (_place == value) return;
            bool scoped = IsScoped;
            _place = value;
            clock.Value++;
            if (scoped || IsScoped) clock.Scoped++;
            clock.Places++;
        }
    }

    private CardModifier _modifier;

    public CardModifier modifier
    {
        get => _modifier;
        set
        {
            if (_modifier == value) return;
            _modifier = value;
            clock.Modifiers++;
        }
    }

    public SuitType modifier_suit;
    public SuitType modifier_suit_1;
    public SuitType modifier_suit_2;
    public SuitType modifier_suit_3;
    public float x;
    public float y;
    public float angle;
    private int _depth;

    public int depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (_place == StartCardPlace.field)
            {
                // a card laid on the hand keeps its field place but covers no field card
                if (!InOwnersHand) clock.FieldDepths++;
            }
            else if (_place == StartCardPlace.add_deck) clock.DeckDepths++;
        }
    }

    private bool InOwnersHand => clock.Hand is { } hand && hand.Contains(this);

    public bool is_up
    {
        get => _is_up;
        set
        {
            if (_is_up == value) return;
            bool scoped = IsScoped;
            _is_up = value;
            clock.Value++;
            if (scoped || IsScoped) clock.Scoped++;
            if (_place == StartCardPlace.field) clock.FieldUps++;
            else clock.OtherUps++;
        }
    }

    public bool is_open;
    public int mod_count;
    public bool wait_act;
    public Vector2 up_left;
    public Vector2 up_right;
    public Vector2 low_left;
    public Vector2 low_right;

    public const float DegToRad = 0.017453292f;

    public override void OnInit() => SetDefault();

    /// <summary>Leaves place and corners alone: whoever adds a card sets its place.</summary>
    public void SetDefault()
    {
        mod_count = 0;
        wait_act = false;
        card = CardType.none;
        changer = CardChanger.none;
        card_id = 0;
        suit = SuitType.none;
        modifier = CardModifier.none;
        modifier_suit = SuitType.none;
        modifier_suit_1 = SuitType.none;
        modifier_suit_2 = SuitType.none;
        modifier_suit_3 = SuitType.none;
        x = 0;
        y = 0;
        angle = 0;
        depth = 0;
        is_up = false;
        is_open = false;
    }

    public override void OnRemove() { }

    /// <summary>The four corners of the corner functions below, with one sine and cosine for all of them.</summary>
    /// <summary>Ticks whenever <see cref="InitCornerPoints"/> sets the corners (the only writer) or a corner is lent by reference.</summary>
    public int corner_version;

    public void InitCornerPoints(float w, float h)
    {
        if (_place == StartCardPlace.field && !InOwnersHand) clock.FieldCorners++;
        SetCorners(w, h);
    }

    private void SetCorners(float w, float h)
    {
        corner_version++;
        // most cards lie straight: with a plain zero angle the rotation below gives exactly these sums
        if (BitConverter.SingleToInt32Bits(angle) == 0)
        {
            float l = x - w, r = x + w, t = y + h, b = y - h;
            up_left = new Vector2(l, t);
            up_right = new Vector2(r, t);
            low_left = new Vector2(l, b);
            low_right = new Vector2(r, b);
            return;
        }
        SinCos(angle, out float s, out float c);
        up_left = new Vector2(x - c * w - s * h, y - s * w + c * h);
        up_right = new Vector2(x + c * w - s * h, y + s * w + c * h);
        low_left = new Vector2(x - c * w + s * h, y - s * w - c * h);
        low_right = new Vector2(x + c * w + s * h, y + s * w - c * h);
    }

    public static Vector2 UpperLeftCorner(float w, float h, float x, float y, float angle)
    {
        SinCos(angle, out float s, out float c);
        return new Vector2(x - c * w - s * h, y - s * w + c * h);
    }

    public static Vector2 UpperRightCorner(float w, float h, float x, float y, float angle)
    {
        SinCos(angle, out float s, out float c);
        return new Vector2(x + c * w - s * h, y + s * w + c * h);
    }

    public static Vector2 LowerLeftCorner(float w, float h, float x, float y, float angle)
    {
        SinCos(angle, out float s, out float c);
        return new Vector2(x - c * w + s * h, y - s * w - c * h);
    }

    public static Vector2 LowerRightCorner(float w, float h, float x, float y, float angle)
    {
        SinCos(angle, out float s, out float c);
        return new Vector2(x + c * w + s * h, y + s * w - c * h);
    }

    private static void SinCos(float angle, out float s, out float c)
    {
        float theta = angle * DegToRad;
        s = MathF.Sin(theta);
        c = MathF.Cos(theta);
    }

    public Vector2 GetUpperLeftCorner() => up_left;
    public Vector2 GetUpperRightCorner() => up_right;
    public Vector2 GetLowerLeftCorner() => low_left;
    public Vector2 GetLowerRightCorner() => low_right;
    public ref Vector2 GetUpperLeftCornerRef()
    {
        corner_version++;
        clock.FieldCorners++;
        return ref up_left;
    }

    public ref Vector2 GetUpperRightCornerRef()
    {
        corner_version++;
        clock.FieldCorners++;
        return ref up_right;
    }

    public ref Vector2 GetLowerLeftCornerRef()
    {
        corner_version++;
        clock.FieldCorners++;
        return ref low_left;
    }

    public ref Vector2 GetLowerRightCornerRef()
    {
        corner_version++;
        clock.FieldCorners++;
        return ref low_right;
    }

}

/// <summary>Write counters shared by the cards of one model: an unchanged value means unchanged ranks, places and face-up flags.</summary>
public sealed class CellClock
{
    public int Value;

    /// <summary>Ticks on the changes that make a card a face-up field card (of any kind but blank), or keep or end one.</summary>
    public int Scoped;

    /// <summary>Ticks on place changes only.</summary>
    public int Places;

    /// <summary>Ticks on modifier changes only.</summary>
    public int Modifiers;

    /// <summary>Ticks on depth changes of cards of the deck place.</summary>
    public int DeckDepths;

    /// <summary>Ticks on depth, face-up and corner changes of cards of the field place.</summary>
    public int FieldDepths, FieldUps, FieldCorners;

    /// <summary>Ticks on face-up changes of cards of the other places.</summary>
    public int OtherUps;

    /// <summary>The read scope of the model that owns the clock, told of every rank write while it is open.</summary>
    internal RankScope? Scope;

    /// <summary>The hand of the model that owns the clock: its cards' depths and corners tick no field count.</summary>
    internal HandMarks? Hand;

    /// <summary>The clock of cards no model owns; nobody reads it.</summary>
    public static readonly CellClock Unowned = new();
}
