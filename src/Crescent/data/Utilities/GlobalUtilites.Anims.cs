using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

namespace Kit.Utilites
{
    /// <summary>Legacy clips started by name, and the layout settings of a UI text.</summary>
    public static partial class GlobalUtilites
    {
        public static void StartAnim(LegacyAnimation? anim, string name) => anim?.Play(name, 0);

        /// <summary>From a random time in [0, length], so that copies do not move in step.</summary>
        public static void StartAnimRandomTime(LegacyAnimation? anim, string name)
        {
            if (anim == null) return;
            anim.Play(name, EngineContext.CurrentRandom.Range(0f, GetAnimLength(anim, name)));
        }

        public static void StartAnimEnd(LegacyAnimation? anim, string name) => anim?.Play(name, GetAnimLength(anim, name));

        /// <summary>Back to the clip's start, stopped.</summary>
        public static void StopAnim(LegacyAnimation? anim, string name)
        {
            if (anim == null) return;
            if (anim.Player.Current?.Name == name) anim.Player.Time = 0;
            anim.Stop();
        }

        public static void StartAnimQueued(LegacyAnimation? anim, string name, bool random)
        {
            if (anim == null) return;
            anim.PlayQueued(name, random ? EngineContext.CurrentRandom.Range(0f, GetAnimLength(anim, name)) : 0);
        }

        /// <summary>The clip's length in seconds; 0 when the clip is missing.</summary>
        public static float GetAnimLength(LegacyAnimation? anim, string name) => anim?.Player.GetClip(name)?.Length ?? 0;

        /// <summary>How a UI text lays itself out in its own rectangle.</summary>
        public static TextSettings GetTextSettings(Text text) => new(
            text.RectTransform.Rect.Size, text.FontSize, text.Alignment, text.Wrap, text.RichText, text.Bold, text.LineSpacing);
    }

    /// <summary>The layout settings of a UI text: the size it fills and how it sets its lines.</summary>
    public readonly record struct TextSettings(
        System.Numerics.Vector2 Size, float FontSize, TextAnchor Alignment, bool Wrap, bool RichText, bool Bold, float LineSpacing);
}
