using Crescent.Engine.Scene;

public partial class ObjectPoolHelper
{
    /// <summary>The pooled kinds; the value decides how many copies are made and how they are shown.</summary>
    public enum ObjectType
    {
        fxrocketv = 0,
        fxrocketh = 1,
        fxbomb = 2,
        fxjem1 = 3,
        fxjem2 = 4,
        fxjem3 = 5,
        fxjem4 = 6,
        fxjem5 = 7,
        jem1 = 8,
        jem2 = 9,
        jem3 = 10,
        jem4 = 11,
        jem5 = 12,
        wnd_levelstart = 13,
        game_field_task = 14,
        game_field_task_fx = 15,
        game_field_task_shadow = 16,
    }

    /// <summary>A registered template.</summary>
    public class ObjectInfo
    {
        public ObjectType type;
        public SceneObject? go;
    }

    /// <summary>One copy the pool made.</summary>
    public partial class CopyInfo
    {
        public ObjectType type;
        public SceneObject? go;
        public bool isused;
    }

    /// <summary>A delayed return.</summary>
    public class WaitInfo
    {
        public SceneObject? go;
        public float tmWait;
    }
}
