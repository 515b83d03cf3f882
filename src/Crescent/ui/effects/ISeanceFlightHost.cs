using Crescent.Engine.Render;
using Crescent.Engine.Ui;

/// <summary>What the seance flights hand over to the salon when they land; the salon registers itself.</summary>
public interface ISeanceFlightHost
{
    Sprite? GetCardSprite(int cardType);
    void SetFlyCard(RectTransform card);
    void AddMoneyCounter(int seanceIndex, float time);
    void AddReputationCounter(int seanceIndex, float time);
    void ShowPersInWrap(string persName);
}
