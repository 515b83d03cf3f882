using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>The cameras and the root canvas of the run; made by whichever looks them up first.</summary>
public struct CameraComponent
{
    public Transform? camera3dTr;
    public Camera? camera3d;
    public Camera? camera2d;
    public Camera? salon_pers_camera;
    public Canvas? canvas;
    public GraphicRaycaster? raycaster;
    public UiSystem? eventsys;
    public bool ismainlist;
}
