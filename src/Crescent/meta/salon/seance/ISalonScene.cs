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
}

/// <summary>The salon scene of the live location, when the salon is the location on screen.</summary>
public static class SalonScene
{
    public static ISalonScene? Current => WorldModelLocator.GetModelInstance<LocationMgr>()?.GetCurrentLocObj() as ISalonScene;
}
