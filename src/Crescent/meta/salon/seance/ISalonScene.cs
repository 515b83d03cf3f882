using Crescent.Engine.Render;

/// <summary>
/// What the seance windows ask of the salon scene on screen: the client's framing, emotions and
/// sounds, the dark cover and blur, the card art and the seance-complete sequence.
/// </summary>
public interface ISalonScene
{
    void MovePersLocToPhase2();
    void MovePersLocFromPhase2();
    void MoveLocFromPos();
    void MovePersFromPos();
    void MovePersEmotion(SalonEmotion emotion, float tm_wait);
    void SoundPersEmotion(SalonEmotion emotion, float tm_wait);
    void SwitchPersSoundEmotion(string name);
    void SetCardSoundState(SalonCards card, float tm_wait);
    void EnableBlack(bool enable);
    void UnBlur();
    void FadeOutPers(int start_salon_seance_index, float tm_wait);
    void AddSeanceCompleteResult(int start_salon_seance_index, int start_salon_level_index, float tm_wait, bool init_console_values);
    Sprite? GetCardSprite(SalonCards card);
    void MoveLocToPos(float pos_x, float pos_y, float scale_x, float scale_y);
    void MovePersToPos(float pos_x, float pos_y, float scale_x, float scale_y);
    void Blur();
    void ShowTips26();
    bool IsSeanceCompleteResultRun();
}

/// <summary>The salon scene of the live location, when the salon is the location on screen.</summary>
public static class SalonScene
{
    public static ISalonScene? Current => WorldModelLocator.GetModelInstance<LocationMgr>()?.GetCurrentLocObj() as ISalonScene;

    public static void ShowTips26() => Current?.ShowTips26();

    public static bool IsSeanceCompleteResultRun() => Current?.IsSeanceCompleteResultRun() ?? false;

    /// <summary>
    /// Frames the client for a seance: the background zooms on the point where the lobby stands the
    /// client, the client moves there in its own camera, the scene darkens and blurs.
    /// </summary>
    public static void FramePers(Crescent.Engine.Ui.RectTransform? anchor)
    {
        var scene = Current;
        if (scene == null || anchor == null) return;
        var cams = WorldModelLocator.GetModelInstance<WindowMgr>()?.GetCameraCmp();
        if (cams?.camera2d is { } cam2d)
        {
            var v = cam2d.WorldToViewportPoint(anchor.Position);
            var pers = cams.Value.salon_pers_camera ?? cam2d;
            var w = pers.ViewportToWorldPoint(new System.Numerics.Vector3(v.X, v.Y, 0f));
            scene.MoveLocToPos(v.X, v.Y, 2.5f, 2.5f);
            scene.MovePersToPos(w.X, w.Y, 1.76f, 1.76f);
        }
        scene.EnableBlack(true);
        scene.Blur();
    }
}
