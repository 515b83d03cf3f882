/*
 * Sets the contracts for the debug GUI's parts: all can be switched on and off, drawn and updated
 * with a frame time, while windows add an id and an opening hook, and containers are drawn at a
 * given position.
 */
namespace AIMGUI
{
    public interface IAIMGUIWindow
    {
        int id { get; set; }
        bool enabled { get; set; }
        bool scaled { get; set; }
        bool in_list { get; set; }
        string name { get; set; }
        void Draw();
        void OnUpdate(float dt);
        void OnOpenFromMain();
    }

    public interface IAIMGUIContainer
    {
        int width { get; set; }
        int height { get; set; }
        bool enabled { get; set; }
        string name { get; set; }
        void Draw(int x, int y);
        void OnUpdate(float dt);
    }

    public interface IAIMGUIMainWindow
    {
        bool enabled { get; set; }
        string name { get; set; }
        void Draw();
        void OnUpdate(float dt);
    }
}
