using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Platform;

namespace AIMGUI
{
    public sealed partial class AIMGUIManager
    {
        /// <summary>Follows the single touch: a touch that moved more than 50 units between start and end was a scroll.</summary>
        public void RunInput()
        {
            var input = EngineContext.CurrentOrNull?.Input;
            if (input == null || input.TouchCount != 1) return;
            var t = input.GetTouch(0);
            switch (t.Phase)
            {
                case TouchPhase.Ended or TouchPhase.Canceled: OnTapEnd(); break;
                case TouchPhase.Began: OnTapStart(t.Position.X, t.Position.Y); break;
                case TouchPhase.Moved: last_mouse_pos = t.Position; break;
            }
        }

        public void OnTapStart(float x, float y)
        {
            is_scroll = false;
            start_mouse_pos = last_mouse_pos = new Vector2(x, y);
        }

        public void OnTapHover(float x, float y) => last_mouse_pos = new Vector2(x, y);

        public void OnTapEnd()
        {
            if (Vector2.Distance(start_mouse_pos, last_mouse_pos) > 50) is_scroll = true;
        }

        public bool IsScroll() => is_scroll;

        /// <summary>The distance between the first two touches; one pointer gives 0.</summary>
        public float GetTouchDist() => 0;
    }
}
