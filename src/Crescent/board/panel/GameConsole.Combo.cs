/*
 * Builds the combo strip from scene templates and drives it from two sides: calls that change its
 * state, and per-frame steps that animate it. InitComboPanel must run first, because it fills
 * combodic, which the other methods search by combo length or by bound combo id. A change of combo
 * goes through SetNextCombo and ShowNextCombo, which bind the new id and start the closing, and
 * then ShowCombo, which finds the row by that id and starts the opening. These calls only set
 * timers, flags and a queue of images; RunComboImage and RunComboPoints then move the scales until
 * the flags drop.
 */
using Kit.Utilites;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

// The combo strip: one row of points per combo length (3 to 8), the running combo's row shown with its
// reward icon; a point fills with a red or black mark as a card of the combo is played, and carries the
// card's perk. Rows are bound to the model's combo ids, so calls for a combo no row carries change nothing.
public partial class GameConsole
{
    public const int MinComboLength = 3, MaxComboLength = 8;
    public const float ComboIconTime = 0.25f, ComboPointStep = 0.04f;
    public const string ComboParticles = "Windows/Element/GameConsole/ComboParticles";
    public const string ComboCompleteParticles = "Windows/Element/GameConsole/ComboCompleteParticles";
    public const string EmptyPointSprite = "Combo3_Back";
    private const float PointSpacing = 26f;

    /// <summary>One row of the combo strip.</summary>
    public sealed class ComboUIInfo
    {
        /// <summary>
        /// The model's combo this row stands for, or -1 while unbound. Point and perk calls compare
        /// it with their own id, so a late call for an earlier combo is ignored.
        /// </summary>
        public int combo_id = -1;
        public Image? image;
        public SceneObject? anim;
        public SceneObject? points_go;
        /// <summary>
        /// Indexed by point number minus one. An entry stays null when the point's child object has
        /// no such image, so loops over both arrays must skip nulls.
        /// </summary>
        public Image?[] point_arr = [];
        public Image?[] perk_arr = [];
    }

    /// <summary>A point or perk image opening or closing; found again by its transform.</summary>
    public sealed class ComboPointScaleInfo
    {
        public Transform? tr;
        /// <summary>
        /// Seconds: the length of the move and the time spent in it, then the delay before the move
        /// and the time already waited.
        /// </summary>
        public float tmmove, curtmmove, tmwait, curtmwait;
    }

    /// <summary>
    /// Keyed by combo length (3 to 8), not by combo id; the id is held in the row and changes as
    /// combos follow one another.
    /// </summary>
    public readonly Dictionary<int, ComboUIInfo> combodic = new();
    public readonly List<ComboPointScaleInfo> combo_point_pool = new();
    /// <summary>
    /// How many records at the front of combo_point_pool belong to the current animation. Set it to
    /// 0 before queueing a new row, or the old row's images are animated along with it.
    /// </summary>
    private int combo_point_used;
    /// <summary>
    /// The icon that the icon animation scales, either the plain image or the star. ChooseIcon
    /// switches it; it is null until then.
    /// </summary>
    public Transform? cur_combo_image_tr;
    /// <summary>
    /// cur_combo_image_anim is taken from the star object once, at set-up, and does not follow
    /// cur_combo_image_tr when the plain icon is chosen.
    /// </summary>
    public Animator? combo_anim, cur_combo_image_anim;
    public SceneObject? combo_star_go;
    // icon and point animations: timers and which of them run
    public float combo_img_tm, combo_img_curtm, combo_img_wait;
    public bool combo_img_grow, combo_img_shrink;
    public float combo_point_tm, combo_point_curtm;
    public bool combo_point_open, combo_point_close;

    /// <summary>
    /// Looks in the shared sprite registry first and falls back to the window manager's sprites. An
    /// empty name gives null, which callers use as "no picture".
    /// </summary>
    private Sprite? ConsoleSprite(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var reg = Presentation.Current.Sprites;
        return reg.Contains(name) ? reg.GetSprite(name) : wndMgr?.GetSpriteCashe(name);
    }

    /// <summary>
    /// A type without an icon gives null, and ConsoleSprite passes that on as a null sprite.
    /// </summary>
    public static string? ComboSpriteName(ComboType type) => type switch
    {
        ComboType.add_gold_200 => "Combo_Coins",
        ComboType.add_card_2 => "Combo_2Plus",
        ComboType.add_wild_card => "Combo_Wild",
        ComboType.add_jackpot => "Combo_Jackpot",
        ComboType.star => "Combo_Star",
        _ => null,
    };

    /// <summary>
    /// The same red and black split as SuitMarkSprite, without the "Combo3_" prefix; a change to
    /// one has to be made in the other.
    /// </summary>
    public static string SuitPointName(SuitType suit) => suit switch
    {
        SuitType.heart or SuitType.diamonds => "PointRed",
        SuitType.spades or SuitType.clubs => "PointBlack",
        _ => "",
    };

    // whole names, so that marking a point builds no string
    private static string SuitMarkSprite(SuitType suit) => suit switch
    {
        SuitType.heart or SuitType.diamonds => "Combo3_PointRed",
        SuitType.spades or SuitType.clubs => "Combo3_PointBlack",
        _ => "Combo3_",
    };

    /// <summary>
    /// A modifier with no perk gives null, which makes SetPerk hide the perk image.
    /// </summary>
    public static string? PerkSpriteName(CardModifier m) => m switch
    {
        CardModifier.cups => "Perk3",
        CardModifier.wands => "Perk4",
        CardModifier.sword => "Perk2",
        CardModifier.pentacles => "Perk1",
        _ => null,
    };

    public Sprite? GetComboSprite(ComboType type) => ConsoleSprite(ComboSpriteName(type));

    // ---- building

    public void InitComboPanel()
    {
        combodic.Clear();
        // An image that is already assigned is kept; the star and the animators below are looked
        // up again on each call.
        main_combo_img ??= GetWidget("Top/Container/Combo/Grid/Icon/Image")?.GetComponent<Image>();
        combo_star_go = GetWidget("Top/Container/Combo/Grid/Icon/StarAnim");
        combo_anim = GetWidget("Top/Container/Combo/Decor")?.GetComponent<Animator>();
        cur_combo_image_anim = combo_star_go?.GetComponent<Animator>();
        for (int n = MinComboLength; n <= MaxComboLength; n++)
        {
            var row = CreateComboPanel(n);
            // A row that could not be built gets no entry, so later calls for that length find
            // nothing and return. The rows that are built share the same icon image and star
            // object.
            if (row != null) AddComboInfo(n, combo_star_go, main_combo_img, row.Transform);
        }
        // the closing row's and the opening row's images are queued at once
        while (combo_point_pool.Count < 2 * MaxComboLength) combo_point_pool.Add(new ComboPointScaleInfo());
        KeepParticles(main_combo_img?.Transform);
        KeepParticles(combo_star_go?.Transform);
    }

    // a combo's bursts live this long; a few of each at once under each icon
    private const float ComboParticlesLife = 2f;
    private const int ComboParticlesKept = 2;

    private static void KeepParticles(Transform? icon)
    {
        if (icon == null) return;
        var pool = CardViewPool.Of(icon);
        pool.Keep(ComboParticles, ComboParticlesKept);
        pool.Keep(ComboCompleteParticles, ComboParticlesKept);
    }

    /// <summary>A copy of the row template with n points, made the grid's first child so the rows run 8 … 3.</summary>
    public SceneObject? CreateComboPanel(int count)
    {
        // The row template, the point template and the grid are all needed; with one missing no
        // row is made.
        if (orig_combo_grid_tr == null || combo_point_go == null || main_combo_grid_go == null) return null;
        var row = EngineObject.Instantiate(orig_combo_grid_tr.SceneObject, main_combo_grid_go.Transform, false);
        row.Name = "Combo" + count;
        row.Transform.SetAsFirstSibling();
        for (int i = 0; i < count; i++)
        {
            var p = EngineObject.Instantiate(combo_point_go, row.Transform, false);
            p.Name = "Point (" + (i + 1) + ")";
            // Centres the points on the row: for 3 points x is -26, 0 and 26, for 4 points it is
            // -39, -13, 13 and 39.
            if (p.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2((i - (count - 1) * 0.5f) * PointSpacing, 0);
            p.SetActive(true);
        }
        row.SetActive(true);
        return row;
    }

    public void AddComboInfo(int count, SceneObject? anim, Image? image, Transform row)
    {
        var info = new ComboUIInfo { image = image, anim = anim, points_go = row.SceneObject, point_arr = new Image?[count], perk_arr = new Image?[count] };
        // Takes the row's children to be its points, in order. A template with children of its own
        // would shift the indices, and the surplus is what raises the error below.
        int n = row.ChildCount;
        for (int i = 0; i < n; i++)
        {
            if (i >= count)
            {
                EngineLog.Error("GameConsole AddComboInfo - point count error");
                break;
            }
            var child = row.GetChild(i);
            info.point_arr[i] = child.Find("Image")?.SceneObject.GetComponent<Image>();
            var perk = child.Find("Perk")?.SceneObject.GetComponent<Image>();
            info.perk_arr[i] = perk;
            // Perks start hidden and are switched on by SetPerk once a card brings one.
            perk?.SceneObject.SetActive(false);
        }
        combodic[count] = info;
    }

    // ---- the shown combo

    private ComboUIInfo? Row(int length) => combodic.TryGetValue(length, out var r) ? r : null;

    /// <summary>
    /// Finds a row by the combo bound to it, where Row finds it by length; null when no row carries
    /// the id.
    /// </summary>
    private ComboUIInfo? RowOf(int combo_id)
    {
        foreach (var r in combodic.Values)
            if (r.combo_id == combo_id) return r;
        return null;
    }

    /// <summary>Chooses the icon by type: the star object for a star combo, the plain image otherwise.</summary>
    private Transform? ChooseIcon(ComboType type, bool activate)
    {
        // With activate false only cur_combo_image_tr changes, and both icon objects stay shown or
        // hidden as they were. ShowNextCombo relies on this to leave the strip's look alone while
        // it closes.
        bool star = type == ComboType.star;
        var icon = star ? combo_star_go?.Transform : main_combo_img?.Transform;
        if (activate)
        {
            main_combo_img?.SceneObject.SetActive(!star);
            combo_star_go?.SetActive(star);
        }
        cur_combo_image_tr = icon;
        return icon;
    }

    private void SetIconSprite(ComboType type)
    {
        if (main_combo_img != null) main_combo_img.Sprite = GetComboSprite(type);
    }

    /// <summary>Shows the model's current combo at once; with combos off the whole top strip goes.</summary>
    public void SetCombo()
    {
        var m = Field();
        // Only a model that has combos switched off hides the strip; with no model at all the
        // strip stays on and shows no row.
        if (m != null && !m.combo_enabled)
        {
            top_panel_go?.SetActive(false);
            // Fades the coin image out through alpha alone, keeping its colour.
            if (pt_coin_img != null) pt_coin_img.Color = new Color(pt_coin_img.Color.R, pt_coin_img.Color.G, pt_coin_img.Color.B, 0);
            return;
        }
        top_panel_go?.SetActive(true);
        // Length -1 matches no row, so with no combo in the model the loop below hides them all
        // and the default type is never used.
        int id = -1, length = -1;
        var type = ComboType.add_gold_200;
        if (m != null && m.combo_arr.Count > 0) m.GetComboInfo(out id, out length, out type);
        foreach (var (n, row) in combodic)
        {
            if (n != length)
            {
                row.points_go?.SetActive(false);
                continue;
            }
            row.combo_id = id;
            row.points_go?.SetActive(true);
            var icon = ChooseIcon(type, true);
            if (row.points_go != null) row.points_go.Transform.LocalScale = Vector3.One;
            // The row is active but flat: a y scale of 0 keeps its points and perks invisible
            // until ShowCombo opens them or SetComboNormalScale sets them to full size.
            SetScale(row.point_arr, new Vector3(1, 0, 1));
            SetScale(row.perk_arr, new Vector3(1, 0, 1));
            SetIconSprite(type);
            if (icon != null) icon.LocalScale = new Vector3(0, 0, 1);
            last_show_comobo_point = length;
            last_show_comobo_id = id;
            // Drops triggers still pending from an earlier combo, so that they don't start an
            // animation on the panel just set up.
            combo_anim?.ResetTrigger("New");
            combo_anim?.ResetTrigger("Complete");
            cur_combo_image_anim?.ResetTrigger("T3");
        }
        // Empties the marks of all rows, the shown one included, so points already played have to
        // be put back afterwards, for example with SetComboPoint.
        ClearAllPoints();
    }

    /// <summary>
    /// Points keep their object active and go back to the empty sprite, while perks are switched
    /// off. Scales are left alone.
    /// </summary>
    private void ClearAllPoints()
    {
        var empty = ConsoleSprite(EmptyPointSprite);
        foreach (var row in combodic.Values)
        {
            foreach (var p in row.point_arr)
                if (p != null) p.Sprite = empty;
            foreach (var p in row.perk_arr) p?.SceneObject.SetActive(false);
        }
    }

    private static void SetScale(Image?[] images, Vector3 s)
    {
        foreach (var i in images)
            if (i != null) i.Transform.LocalScale = s;
    }

    /// <summary>Sets up the panel for a combo; false when it already shows that combo (its icon only pulses).</summary>
    public bool SetNextCombo(int combo_id, int length, ComboType type)
    {
        if (combo_id == last_show_comobo_id)
        {
            // Rereads the combo from the model; the length and type passed in are not used on this
            // path. It also scales the icon to zero and resets T3, so the icon's scale and the
            // trigger must be set after it.
            SetCombo();
            if (cur_combo_image_tr != null)
            {
                cur_combo_image_tr.SceneObject.SetActive(true);
                cur_combo_image_tr.LocalScale = Vector3.One;
            }
            cur_combo_image_anim?.SetTrigger("T3");
            return false;
        }
        // A star icon is not shrunk; other icons shrink away while the old row closes.
        ShowNextCombo(combo_id, length, type, type != ComboType.star);
        return true;
    }

    /// <summary>The shown row closes and the row of the next combo is bound.</summary>
    public void ShowNextCombo(int combo_id, int length, ComboType type, bool shrink)
    {
        // Without a row for this length nothing is bound or animated, and only the marks are
        // cleared.
        if (Row(length) is { } row)
        {
            combo_point_used = 0;
            // The row still on screen is the one to close; the row for the new length stays hidden
            // until ShowCombo.
            var shown = FirstActiveRow();
            if (shown != null)
            {
                PointImgToPool(shown.point_arr);
                PointImgToPool(shown.perk_arr);
            }
            combo_img_tm = ComboIconTime;
            combo_img_curtm = 0;
            // Must follow the queueing, as it counts the queued images: closing 3 points with
            // their 3 perks gives 6 * 0.04 = 0.24 s before the icon shrinks. With no row shown the
            // wait is 0.
            combo_img_wait = ComboPointStep * combo_point_used;
            combo_img_grow = false;
            combo_img_shrink = shrink;
            combo_point_tm = ComboIconTime;
            combo_point_curtm = 0;
            combo_point_open = false;
            combo_point_close = true;
            combo_anim?.ResetTrigger("New");
            combo_anim?.SetTrigger("Complete");
            // Selects the next combo's icon already, so the shrink and the burst below work on
            // that one.
            ChooseIcon(type, false);
            last_show_comobo_point = length;
            last_show_comobo_id = combo_id;
            // ShowCombo looks rows up by this id, so the binding has to be done before it is
            // called.
            row.combo_id = combo_id;
            Particles(ComboCompleteParticles, cur_combo_image_tr);
        }
        ClearAllPoints();
    }

    /// <summary>
    /// Walks the grid in child order and matches objects against combodic, passing over active
    /// children that are not combo rows.
    /// </summary>
    private ComboUIInfo? FirstActiveRow()
    {
        if (main_combo_grid_go == null) return null;
        var t = main_combo_grid_go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i).SceneObject;
            if (!c.ActiveSelf) continue;
            foreach (var row in combodic.Values)
                if (row.points_go == c) return row;
        }
        return null;
    }

    /// <summary>Shows the row bound to a combo, growing its icon; with the points they open one after another.</summary>
    public void ShowCombo(int combo_id, ComboType type, bool show_points)
    {
        foreach (var (n, row) in combodic)
        {
            // Only a row bound earlier, by SetCombo or ShowNextCombo, can match; for an unknown id
            // nothing is shown.
            if (row.combo_id != combo_id) continue;
            EnebleComboPoint(n);
            var icon = ChooseIcon(type, true);
            combo_img_tm = ComboIconTime;
            combo_img_curtm = 0;
            combo_img_wait = 0;
            combo_img_grow = true;
            combo_img_shrink = false;
            combo_point_curtm = 0;
            combo_point_used = 0;
            PointImgToPool(row.point_arr);
            PointImgToPool(row.perk_arr);
            if (show_points)
            {
                combo_point_tm = ComboIconTime;
                combo_point_open = true;
                combo_point_close = false;
                combo_anim?.ResetTrigger("Complete");
                combo_anim?.SetTrigger("New");
                // Flattens the images now, so they are not seen at full size before their turn to
                // open comes.
                SetQueuedScale(new Vector3(1, 0, 1));
            }
            else
            {
                SetQueuedScale(Vector3.One);
                if (icon != null) icon.LocalScale = Vector3.One;
            }
            SetIconSprite(type);
            // Comes after both branches, so the icon grows from nothing whether or not the points
            // are animated.
            if (icon != null) icon.LocalScale = new Vector3(0, 0, 1);
            Particles(ComboParticles, icon);
        }
    }

    /// <summary>
    /// Shows the row of this length and hides the others; a length without a row hides them all.
    /// </summary>
    public void EnebleComboPoint(int length)
    {
        foreach (var (n, row) in combodic) row.points_go?.SetActive(n == length);
    }

    public void HideCombo(int combo_id)
    {
        var row = RowOf(combo_id);
        if (row == null) return;
        main_combo_img?.SceneObject.SetActive(false);
        combo_star_go?.SetActive(false);
        // The queue serves here just as a list of the row's images, so that one call can flatten
        // them. The row object itself stays active.
        combo_point_used = 0;
        PointImgToPool(row.point_arr);
        PointImgToPool(row.perk_arr);
        SetQueuedScale(new Vector3(1, 0, 1));
    }

    private void SetQueuedScale(Vector3 s)
    {
        for (int i = 0; i < combo_point_used; i++)
            if (combo_point_pool[i].tr is { } t) t.LocalScale = s;
    }

    /// <summary>Queues images for the opening or closing: the first at once, then one every 0.04 s.</summary>
    public void PointImgToPool(Image?[] images)
    {
        for (int i = 0; i < images.Length; i++)
        {
            if (images[i] == null) continue;
            ComboPointScaleInfo rec;
            // Records are reused. The longest row queues 8 points and 8 perks, which the 16
            // records made at set-up cover, so the list grows only beyond that.
            if (combo_point_used < combo_point_pool.Count) rec = combo_point_pool[combo_point_used];
            else
            {
                rec = new ComboPointScaleInfo();
                combo_point_pool.Add(rec);
            }
            combo_point_used++;
            rec.tr = images[i]!.Transform;
            rec.tmmove = ComboIconTime;
            // Indices 0 and 1 both start at once, index 2 waits 0.04 s and index 7 waits 0.24 s.
            // Perks are queued by a separate call that counts from 0 again, so a perk moves
            // together with its point.
            rec.tmwait = i == 0 ? 0 : (i - 1) * ComboPointStep;
            rec.curtmmove = rec.curtmwait = 0;
        }
    }

    private static void Particles(string template, Transform? at)
    {
        if (at == null) return;
        if (CardViewPool.Of(at).Take(template, ComboParticlesLife) is { } p) p.LocalPosition = Vector3.Zero;
    }

    public void DisableComboImg()
    {
        xbt_count_text?.SceneObject.SetActive(false);
        // Hides the icon by scale and leaves its object active; ShowCombo or SetNextCombo scales
        // it up again.
        if (cur_combo_image_tr != null) cur_combo_image_tr.LocalScale = new Vector3(0, 0, 1);
    }

    /// <summary>
    /// Brings the current combo's points and perks to full size without animation, undoing the flat
    /// scale that SetCombo leaves.
    /// </summary>
    public void SetComboNormalScale()
    {
        var m = Field();
        if (m == null || !m.combo_enabled) return;
        m.GetComboInfo(out _, out int length, out _);
        if (Row(length) is not { } row) return;
        SetScale(row.point_arr, Vector3.One);
        SetScale(row.perk_arr, Vector3.One);
    }

    /// <summary>Restart: the point animation list empties and no icon or point animation runs.</summary>
    public void ClearComboPointPool()
    {
        // the records stay for the next combos: only the first combo_point_used are live
        combo_point_used = 0;
        combo_point_open = combo_point_close = combo_img_grow = combo_img_shrink = false;
    }

    /// <summary>
    /// Unbinds the rows, so calls by id do nothing until a combo is bound again.
    /// last_show_comobo_id is kept, so SetNextCombo with the same id takes its short path, where
    /// SetCombo binds the row anew.
    /// </summary>
    public void ClearComboId()
    {
        foreach (var row in combodic.Values) row.combo_id = -1;
    }

    // ---- points

    public void AddComboPoint(int combo_id, int length, int point, SuitType suit)
    {
        if (Row(length) is not { } row) return;
        // Points count from 1: in a row of 3, point 3 is index 2 and point 4 is logged as an
        // error. The length is checked before the id, so an oversized point is reported even for a
        // combo that is no longer bound.
        if (point - 1 >= row.point_arr.Length)
        {
            EngineLog.Error(string.Format("wrong point count for console combo_count={0}", length));
            return;
        }
        if (row.combo_id != combo_id || point < 1) return;
        SetSuitMark(row.point_arr[point - 1], length, suit);
        cur_combo_image_anim?.SetTrigger("T2");
    }

    private void SetSuitMark(Image? img, int length, SuitType suit)
    {
        if (img == null) return;
        img.SceneObject.SetActive(true);
        var s = ConsoleSprite(SuitMarkSprite(suit));
        // A missing sprite is logged and still assigned, leaving the image with none. The length
        // serves only this message.
        if (s == null) EngineLog.Error(string.Format("can't find combo suit sprite combo={0}, suit={1}", length, suit));
        img.Sprite = s;
    }

    private void SetPerk(Image? img, CardModifier modifier)
    {
        if (img == null) return;
        var s = ConsoleSprite(PerkSpriteName(modifier));
        // No sprite means the card has no perk, so a perk left from an earlier mark is hidden.
        if (s == null)
        {
            img.SceneObject.SetActive(false);
            return;
        }
        img.Sprite = s;
        img.SceneObject.SetActive(true);
    }

    public void AddComboPerk(int combo_id, int length, int point, CardModifier modifier)
    {
        if (Row(length) is not { } row) return;
        if (point - 1 >= row.perk_arr.Length)
        {
            EngineLog.Error(string.Format("wrong point count for console combo_count={0}", length));
            return;
        }
        if (row.combo_id != combo_id || point < 1) return;
        SetPerk(row.perk_arr[point - 1], modifier);
    }

    public void SetComboPerkPoint(int combo_id, int length, int point, CardModifier modifier)
    {
        // Ignores an out-of-range point silently, where AddComboPerk logs it.
        if (Row(length) is not { } row || row.combo_id != combo_id || point < 1 || point > row.perk_arr.Length) return;
        SetPerk(row.perk_arr[point - 1], modifier);
    }

    public void SetComboPoint(int combo_id, int length, int count, SuitType[]? suits, CardModifier[]? mods)
    {
        if (Row(length) is not { } row) return;
        if (count - 1 >= row.point_arr.Length)
        {
            EngineLog.Error(string.Format("wrong point count for console combo_count={0}", length));
            return;
        }
        // A count of 0 changes nothing, and points beyond count keep their marks; clearing them is
        // up to RemoveComboPoint or SetCombo.
        if (row.combo_id != combo_id || count < 1) return;
        for (int j = 0; j < count; j++)
        {
            if (j >= row.point_arr.Length)
            {
                EngineLog.Error(string.Format("undo problem: GameConsole->SetComboPoint point_count={0}, info.point_arr={1}", count, row.point_arr.Length));
                return;
            }
            // Points are marked one by one, so short data leaves a partial result: with count 3
            // and 2 suits, points 1 and 2 are filled before the error ends the call.
            if (suits == null || j >= suits.Length)
            {
                EngineLog.Error(string.Format("undo problem: GameConsole->SetComboPoint point_count={0}, suit_arr={1}", count, suits?.Length ?? 0));
                return;
            }
            if (mods == null || j >= mods.Length)
            {
                EngineLog.Error(string.Format("undo problem: GameConsole->SetComboPoint point_count={0}, mod_arr={1}", count, mods?.Length ?? 0));
                return;
            }
            SetSuitMark(row.point_arr[j], length, suits[j]);
            SetPerk(row.perk_arr[j], mods[j]);
        }
    }

    public void RemoveComboPoint(int combo_id, int length, int point)
    {
        if (Row(length) is not { } row) return;
        int index = point - 1;
        if (index >= row.point_arr.Length)
        {
            EngineLog.Error(string.Format("wrong point count for console combo_count={0}", row.point_arr.Length));
            return;
        }
        if (index >= row.perk_arr.Length)
        {
            EngineLog.Error(string.Format("wrong point count for console perk_arr={0}", row.perk_arr.Length));
            return;
        }
        if (row.combo_id != combo_id || index < 0) return;
        // The point image stays visible with the empty sprite, while the perk is hidden
        // altogether.
        if (row.point_arr[index] is { } p) p.Sprite = ConsoleSprite(EmptyPointSprite);
        row.perk_arr[index]?.SceneObject.SetActive(false);
    }

    /// <summary>The world point of a point (from 1) of a row; the combo icon's when that point is not shown.</summary>
    public Vector3 GetPointPos(int length, int point)
    {
        // A hidden row falls back to the icon's position, but a point that is merely scaled flat
        // in an active row still counts as shown.
        if (Row(length) is { } row && point >= 1 && point <= row.point_arr.Length && row.point_arr[point - 1] is { } p
            && p.SceneObject.ActiveInHierarchy) return p.Transform.Position;
        return GetComboImgWorldPos();
    }

    public void ShowWildCardCombo()
    {
        if (GetBoosterInfo(PlayerItemType.wild)?.anim is { } anim) anim.SetTrigger("Dance");
    }

    // ---- per-frame animations

    private void RunComboImage()
    {
        if (!combo_img_grow && !combo_img_shrink) return;
        // Without an engine context the step is 0, so the animation stands still rather than
        // ending.
        float dt = EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0;
        var icon = cur_combo_image_tr;
        if (combo_img_wait > 0)
        {
            // The frame that uses up the wait does not move the icon, and time left over from it
            // is dropped.
            combo_img_wait -= dt;
            return;
        }
        combo_img_curtm += dt;
        float t = combo_img_curtm / combo_img_tm;
        if (combo_img_grow)
        {
            if (combo_img_curtm > combo_img_tm)
            {
                if (icon != null)
                {
                    // Sets the exact end scale, because the last eased frame normally falls short
                    // of or past t = 1.
                    icon.LocalScale = Vector3.One;
                    icon.SceneObject.SetActive(true);
                }
                combo_img_grow = false;
                return;
            }
            // The back easing runs past 1 before it settles, so the icon briefly grows over its
            // full size.
            if (icon != null) icon.LocalScale = Vector3.Lerp(new Vector3(0, 0, 1), Vector3.One, Easing.EaseOutBack(t));
            return;
        }
        if (combo_img_curtm > combo_img_tm)
        {
            if (icon != null)
            {
                icon.LocalScale = new Vector3(0, 0, 1);
                // The icon is also switched off here; ChooseIcon with activate true turns the
                // right one on again for the next combo.
                icon.SceneObject.SetActive(false);
            }
            combo_img_shrink = false;
            return;
        }
        if (icon != null) icon.LocalScale = Vector3.Lerp(Vector3.One, new Vector3(0, 0, 1), Easing.EaseInBack(t));
    }

    private void RunComboPoints()
    {
        if (!combo_point_open && !combo_point_close) return;
        float dt = EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0;
        combo_point_curtm += dt;
        bool busy = false;
        for (int i = 0; i < combo_point_used; i++)
        {
            var r = combo_point_pool[i];
            if (r.curtmwait < r.tmwait)
            {
                r.curtmwait += dt;
                busy = true;
                continue;
            }
            // The time is checked before it is advanced, so the last step can pass the end: with
            // 0.1 s frames the move reaches 0.3 of 0.25 s, t = 1.2, and this record rests there
            // until the whole queue is done.
            if (r.curtmmove > r.tmmove) continue;
            r.curtmmove += dt;
            busy = true;
            float t = r.curtmmove / r.tmmove;
            float y = combo_point_open ? Easing.EaseOutBack(t) : 1 - Easing.EaseInBack(t);
            if (r.tr != null) r.tr.LocalScale = new Vector3(1, y, 1);
        }
        if (busy) return;
        // Runs on the first frame in which nothing waited or moved, and replaces such overshoot
        // with the exact end scale. It reads combo_point_open, so the flags must be cleared after
        // it.
        SetQueuedScale(combo_point_open ? Vector3.One : new Vector3(1, 0, 1));
        combo_point_open = combo_point_close = false;
    }
}
