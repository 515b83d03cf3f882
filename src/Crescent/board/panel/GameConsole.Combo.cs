using Kit.Utilites;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

// The combo strip: the running combo's icon and one point per card of its length, lit as cards are played.
public partial class GameConsole
{
    public const int MaxComboPoints = 8;

    private static readonly Color PointOff = new(0.45f, 0.38f, 0.6f);
    private static readonly Color PointRed = new(0.9f, 0.25f, 0.3f);
    private static readonly Color PointBlack = new(0.12f, 0.1f, 0.16f);
    private static readonly Color PointPerk = new(0.97f, 0.79f, 0.33f);

    public RectTransform? combo_points_tr;
    public readonly Image?[] combo_points = new Image?[MaxComboPoints];
    public int combo_shown_id = -1, combo_shown_length;
    public ComboType combo_shown_type;

    private void EnsureComboPoints()
    {
        if (combo_points_tr != null || main_combo_grid_go == null) return;
        combo_points_tr = UiBuild.Object("Points", main_combo_grid_go.Transform).Rect();
        combo_points_tr.Place(new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(140, 40));
        var sprite = Presentation.Current.Sprites.Contains("GCPoint") ? Presentation.Current.Sprites.GetSprite("GCPoint") : null;
        for (int i = 0; i < MaxComboPoints; i++)
        {
            var img = UiBuild.Image("Point" + (i + 1), combo_points_tr, PointOff, sprite);
            img.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22, 22));
            img.SceneObject.SetActive(false);
            combo_points[i] = img;
        }
    }

    private void LayoutPoints(int length)
    {
        EnsureComboPoints();
        int n = Math.Clamp(length, 0, MaxComboPoints);
        float step = n > 1 ? Math.Min(28, 140f / n) : 0;
        for (int i = 0; i < MaxComboPoints; i++)
        {
            var p = combo_points[i];
            if (p == null) continue;
            p.SceneObject.SetActive(i < n);
            p.Color = PointOff;
            p.RectTransform.AnchoredPosition = new Vector2((i - (n - 1) * 0.5f) * step, 0);
        }
    }

    /// <summary>Sets up the panel for a combo; false when it already shows that combo (its icon only pulses).</summary>
    public bool SetNextCombo(int combo_id, int length, ComboType type)
    {
        if (combo_id == combo_shown_id)
        {
            if (main_combo_img != null) main_combo_img.Transform.LocalScale = Vector3.One;
            return false;
        }
        combo_shown_id = combo_id;
        combo_shown_length = length;
        combo_shown_type = type;
        LayoutPoints(length);
        if (main_combo_img != null) main_combo_img.SceneObject.SetActive(true);
        return true;
    }

    public void ShowCombo(int combo_id, ComboType type, bool showPoints)
    {
        main_combo_grid_go?.SetActive(true);
        combo_points_tr?.SceneObject.SetActive(showPoints && combo_id == combo_shown_id);
        if (main_combo_img != null) main_combo_img.Transform.LocalScale = Vector3.One;
    }

    public void HideCombo(int combo_id)
    {
        if (combo_id != combo_shown_id) return;
        combo_points_tr?.SceneObject.SetActive(false);
    }

    private Image? Point(int combo_id, int length, int point)
    {
        if (combo_id != combo_shown_id || length != combo_shown_length) return null;
        if (point < 0 || point >= MaxComboPoints || point >= length)
        {
            CDebug.LogFormat("wrong point count for console combo_count={0}", length);
            return null;
        }
        EnsureComboPoints();
        return combo_points[point];
    }

    public void AddComboPoint(int combo_id, int length, int point, SuitType suit)
    {
        var p = Point(combo_id, length, point);
        if (p != null) p.Color = suit is SuitType.heart or SuitType.diamonds ? PointRed : PointBlack;
    }

    public void RemoveComboPoint(int combo_id, int length, int point)
    {
        var p = Point(combo_id, length, point);
        if (p != null) p.Color = PointOff;
    }

    public void AddComboPerk(int combo_id, int length, int point, CardModifier modifier)
    {
        var p = Point(combo_id, length, point);
        if (p != null) p.Color = PointPerk;
    }

    public void SetComboPerkPoint(int combo_id, int length, int point, CardModifier modifier)
    {
        if (modifier is CardModifier.cups or CardModifier.wands or CardModifier.sword or CardModifier.pentacles)
            AddComboPerk(combo_id, length, point, modifier);
    }

    public void SetComboPoint(int combo_id, int length, int points, SuitType[]? suits, CardModifier[]? mods)
    {
        for (int i = 0; i < points && i < MaxComboPoints; i++)
        {
            var suit = suits != null && i < suits.Length ? suits[i] : SuitType.spades;
            AddComboPoint(combo_id, length, i, suit);
            if (mods != null && i < mods.Length) SetComboPerkPoint(combo_id, length, i, mods[i]);
        }
    }

    public void DisableComboImg()
    {
        xbt_count_text?.SceneObject.SetActive(false);
        if (main_combo_img != null) main_combo_img.Transform.LocalScale = new Vector3(0, 0, 1);
    }

    public void SetComboNormalScale()
    {
        if (fieldinfo != null && !fieldinfo.combo_enabled) return;
        if (main_combo_img != null) main_combo_img.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The world point of a point of the combo strip; the combo icon's when that point is not shown.</summary>
    public Vector3 GetPointPos(int length, int point)
    {
        EnsureComboPoints();
        if (point >= 0 && point < MaxComboPoints && combo_points[point] is { } p && p.SceneObject.ActiveInHierarchy) return p.Transform.Position;
        return GetComboImgWorldPos();
    }

    public void ShowWildCardCombo()
    {
        if (wild_btn_go?.GetComponent<Animator>() is { } anim) anim.SetTrigger("Dance");
        else if (wild_btn_go != null) ShowChestCoins();
    }
}
