using Kit.Utilites;
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>
/// The scene's named cameras: "Camera3d" draws the location backdrops, "Camera2d" the field above them,
/// "CameraSP" the salon's characters. A main scene built without them gets them here.
/// </summary>
public static class SceneCameras
{
    public const string Camera3dName = "Camera3d";
    public const string Camera2dName = "Camera2d";
    public const string CameraSPName = "CameraSP";
    public const string EventSystemName = "EventSystem";

    /// <summary>The renderer layer of location backdrops, drawn by the 3D camera only.</summary>
    public const int BackdropLayer = 8;

    public static void EnsureAll()
    {
        Ensure(Camera3dName, depth: -1f, mask: 1 << BackdropLayer, clears: true);
        Ensure(Camera2dName, depth: 0f, mask: ~(1 << BackdropLayer), clears: false);
        Ensure(CameraSPName, depth: 1f, mask: 0, clears: false);
        if (SceneObject.Find(EventSystemName) == null) EngineObject.DontDestroyOnLoad(new SceneObject(EventSystemName));
        var cam2d = SceneObject.Find(Camera2dName);
        if (cam2d != null && cam2d.Transform.Find(FieldMainName) == null)
        {
            var field = new SceneObject(FieldMainName);
            field.Transform.SetParent(cam2d.Transform, false);
            field.Transform.LocalPosition = new Vector3(0f, 0f, 200f);
        }
    }

    /// <summary>The root of a level's field under the 2D camera.</summary>
    public const string FieldMainName = "FieldMain";

    // "CameraSP" is switched off once looked up; a switched-off camera is still the scene's own
    private static SceneObject? FindInactive(string name)
    {
        var cameras = new System.Collections.Generic.List<Camera>();
        Crescent.Engine.EngineContext.Current.Scenes.FindObjectsOfType(cameras, includeInactive: true);
        foreach (var cam in cameras)
            if (cam.SceneObject.Name == name) return cam.SceneObject;
        return null;
    }

    private static void Ensure(string name, float depth, int mask, bool clears)
    {
        var obj = SceneObject.Find(name);
        if (obj != null || FindInactive(name) != null) return;
        CDebug.LogFormat("camera: build missing scene camera [{0}]", name);
        obj = new SceneObject(name);
        // the start-up scenes come and go; the cameras stay for the whole run
        EngineObject.DontDestroyOnLoad(obj);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -1000f);
        var cam = obj.AddComponent<Camera>();
        cam.Depth = depth;
        cam.CullingMask = mask;
        cam.ClearsBackground = clears;
        cam.BackgroundColor = new Color(0.07f, 0.06f, 0.12f);
        cam.IsMain = name == Camera2dName;
        cam.OrthographicSize = 834f;
    }
}
