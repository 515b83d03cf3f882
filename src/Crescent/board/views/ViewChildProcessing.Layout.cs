using Kit.Utilites;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;

public partial class ViewChildProcessing
{
    /// <summary>Places the field root and scales it so the 2000 x 1300 design area fits the screen.</summary>
    public void SetFieldScalePos()
    {
        if (fieldtr == null) return;
        var pos = FieldPos;
        var (w, h) = ScreenSize();
        fieldtr.LocalPosition = pos;
        float s = GetFieldScale(w, h, camsize);
        if (s > 0) fieldtr.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>The local place of the field root.</summary>
    public static readonly Vector3 FieldPos = new(0, 0, 200);

    public static float GetFieldScale(int width, int height, float cameraSize)
    {
        if (width <= 0 || height <= 0) return 0;
        return MathF.Min(width / 2000f, height / 1300f) * (2 * cameraSize / height);
    }

    /// <summary>The 2D camera of the cameras record; none before it exists.</summary>
    protected Camera? Camera2d()
    {
        if (_camera == null || _camera.Count == 0) return null;
        return _camera.Get<CameraComponent>(0).camera2d;
    }

    public float GetTopAnchorY()
    {
        var cam = Camera2d();
        if (cam == null) return 1;
        return cam.OrthographicSize - (fieldinfo?.top_anchor ?? 0);
    }

    public float GetCameraYExtent() => Camera2d()?.OrthographicSize ?? 0;

    public Vector3 GetFldPos(float x, float y)
    {
        var s = fieldtr?.LocalScale ?? Vector3.One;
        return new Vector3(x * s.X, y * s.Y, 0);
    }

    public Vector3 GetFldPos(Vector2 pos) => GetFldPos(pos.X, pos.Y);

    /// <summary>The line of the panel's wild-card slot in field coordinates; none without a panel.</summary>
    public float? GetBottomAnchorY()
    {
        if (game_console == null || fieldtr == null) return null;
        var world = game_console.GetWildWorldStaticPos();
        if (world is not { } w) return null;
        return fieldtr.InverseTransformPoint(w).Y;
    }

    /// <summary>Snaps hand and deck cards onto the panel's line (their own line while no panel exists).</summary>
    protected void RunCorrectBottom()
    {
        var table = correct_bottom_table;
        if (table == null || table.Count == 0 || fieldinfo == null) return;
        float? line = GetBottomAnchorY();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            float y = line ?? r.y;
            var card = GetCardView(r.card_id);
            if (card == null)
            {
                EngineLog.Error("cant find CardView EmptyMoveView");
                fieldinfo.RemoveView(r);
                continue;
            }
            fieldinfo.SetCorrectCardPos(r.card_id, r.x, y);
            card.init_x = r.x;
            card.init_y = y;
            if (card.tr != null) card.tr.LocalPosition = new Vector3(r.x, y, 0);
            if (GetView(card_tips_table, r.card_id) is { } tip)
            {
                if (tip.tr != null) tip.tr.LocalPosition = new Vector3(r.x, y, 0);
                else EngineLog.Error($"RunCorrectBottom->CardTipsView transform is null id={r.card_id}");
            }
            fieldinfo.RemoveView(r);
        }
    }

    /// <summary>Re-lays the field out after a change of screen size, once deck and hand flights have ended.</summary>
    public void CheckCardPos()
    {
        if (_camera == null || _camera.Count == 0) return;
        if ((move_card_table?.Count ?? 0) > 0 || (move_deck_hand_table?.Count ?? 0) > 0) return;
        var (w, h) = ScreenSize();
        if (w == scrWidth && h == scrHeigth) return;
        CDebug.Log("screen problem: ViewChildProcessing CheckCardPos");
        bool any = false;
        var table = card_table;
        for (int i = 0; table != null && i < table.Count; i++)
        {
            var v = table[i]!;
            if (!v.active || !v.init) continue;
            any = true;
            if (v.init_place != StartCardPlace.field && v.tr != null) v.tr.LocalPosition = new Vector3(v.init_x, v.init_y, 0);
        }
        if (any)
        {
            scrHeigth = h;
            scrWidth = w;
            game_console?.SetWildCardFieldScale();
            fieldinfo?.CreateBottomCorrect();
            fieldinfo?.EditorCorrectTipsPos();
            matchMgr?.CheckEditBackScale();
        }
        SetFieldScalePos();
    }
}
