using System.Globalization;
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>A small info panel: a title and lines of "description: value".</summary>
    public class AIMGUIContainer : IAIMGUIContainer
    {
#pragma warning disable CS8981 // the record keeps its lower-case name
        public struct entry
#pragma warning restore CS8981
        {
            public string description;
            public string value;
        }

        public int _width = 200, _height = 30;
        public bool _enabled;
        public string _name = "";
        private readonly List<int> order = [];
        public readonly Dictionary<int, entry> data = [];

        public int width { get => _width; set => _width = value; }
        public int height { get => _height; set => _height = value; }
        public bool enabled { get => _enabled; set => _enabled = value; }
        public string name { get => _name; set => _name = value; }

        public void Add(int id, string description)
        {
            if (!data.ContainsKey(id)) order.Add(id);
            data[id] = new entry { description = description, value = "-" };
            height += 20;
        }

        public void UpdateData(int id, string text)
        {
            if (data.TryGetValue(id, out var e)) data[id] = e with { value = text };
        }

        public void UpdateVal(int id, string value) => UpdateData(id, value);
        public void UpdateVal(int id, int value) => UpdateData(id, value.ToString(CultureInfo.InvariantCulture));
        public void UpdateVal(int id, float value) => UpdateData(id, FormatFloat(value));
        public void UpdateVal(int id, bool value) => UpdateData(id, value ? "True" : "False");
        public void UpdateVal(int id, Vector2 v) => UpdateData(id, string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2})", v.X, v.Y));
        public void UpdateVal(int id, Vector3 v) => UpdateData(id, string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", v.X, v.Y, v.Z));
        public void UpdateVal(int id, Vector4 v) => UpdateData(id, string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2}, {3:F2})", v.X, v.Y, v.Z, v.W));
        public void UpdateVal(int id, Crescent.Engine.Scene.Transform t) => UpdateData(id, t.SceneObject.Name);

        /// <summary>Three decimals, halves to even, shortest invariant form, then "f".</summary>
        public static string FormatFloat(float value) =>
            Math.Round((double)value, 3, MidpointRounding.ToEven).ToString("R", CultureInfo.InvariantCulture) + "f";

        public virtual void Draw(int x, int y)
        {
            Gui.Box(new RectF(x, y, width, height), name);
            if (AIMGUIManager.Instance is { show_container_close_btn: true }
                && Gui.Button(new RectF(x + width - 30, y + 5, 25, 25), "X"))
            {
                EngineLog.Log(string.Format("on click {0}", name));
                enabled = false;
            }
            int yy = y + 20;
            foreach (int id in order)
            {
                var e = data[id];
                Gui.Label(new RectF(x + 5, yy, width - 5, 22), e.description + ": " + e.value);
                yy += 20;
            }
        }

        public virtual void OnUpdate(float dt) { }
    }

    public static class AIMGUIUtilites
    {
        /// <summary>The rectangle a sprite of <paramref name="size"/> takes fitted into <paramref name="rect"/>, centred.</summary>
        public static RectF FitRect(RectF rect, Vector2 size)
        {
            if (size.X <= 0 || size.Y <= 0) return rect;
            float f = Math.Min(rect.Width / size.X, rect.Height / size.Y);
            float w = size.X * f, h = size.Y * f;
            return new RectF(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }

        public static void DrawTexturePreview(RectF rect, Crescent.Engine.Render.Sprite? sprite)
        {
            if (sprite == null || Crescent.Engine.EngineContext.CurrentOrNull?.Backend is not { } backend) return;
            var tex = sprite.Atlas.GetTexture(backend);
            var uv = new RectF(sprite.Rect.X / tex.Width, sprite.Rect.Y / tex.Height, sprite.Rect.Width / tex.Width, sprite.Rect.Height / tex.Height);
            Gui.DrawTexture(FitRect(rect, sprite.Size), tex, uv);
        }
    }
}
