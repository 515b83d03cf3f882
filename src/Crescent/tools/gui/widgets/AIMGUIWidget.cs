namespace AIMGUI
{
    /// <summary>A control of a debug window or box that is drawn by its owner and updated every frame.</summary>
    public abstract class AIMGUIWidget
    {
        public float x, y, width, height;

        public virtual float Draw(float startx, float starty, float width, float height) => 0;

        public virtual void OnUpdate(float dt) { }
    }
}
