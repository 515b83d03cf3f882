using System;
using System.Numerics;

/// <summary>What the seance flights need of the salon lobby on screen: where its counters are and how they count in.</summary>
public interface ISalonLobbyCounters
{
    Vector3 GetRecivMoneyPos();
    Vector3 GetRecivRepaPos();
    void AddMoneyCounter(int salon_seance_index, float tm_wait);
    void AddReputationCounter(int salon_seance_index, float tm_wait);
    void ShowPersInWrap(string pers_name);
    void PlayShiny(int salon_seance_index, float tm_wait);
}

/// <summary>The lobby's counter places, none while no lobby is live.</summary>
public static class SalonLobbyTargets
{
    public static ISalonLobbyCounters? Lobby =>
        WorldModelLocator.GetModelInstance<WindowMgr>()?.GetWindowObj(WindowMgr.SalonLobbyClass) as ISalonLobbyCounters;

    public static Vector3? MoneyTarget() => Lobby?.GetRecivMoneyPos();

    public static Vector3? ReputationTarget() => Lobby?.GetRecivRepaPos();
}

/// <summary>Hands the landing seance flights to the windows that take them: the card to the seance, the items and portraits to the lobby.</summary>
public sealed class SeanceFlightHost : ISeanceFlightHost
{
    public static readonly SeanceFlightHost Instance = new();

    public Crescent.Engine.Render.Sprite? GetCardSprite(int cardType) =>
        SalonScene.Current?.GetCardSprite((SalonCards)cardType) ?? SalonArt.Card((SalonCards)cardType);

    public void SetFlyCard(Crescent.Engine.Ui.RectTransform card) =>
        WorldModelLocator.GetModelInstance<WindowMgr>()?.GetWindowObj<SalonSeance>()?.SetFlyCard(card);

    public void AddMoneyCounter(int seanceIndex, float time) => SalonLobbyTargets.Lobby?.AddMoneyCounter(seanceIndex, time);

    public void AddReputationCounter(int seanceIndex, float time) => SalonLobbyTargets.Lobby?.AddReputationCounter(seanceIndex, time);

    public void ShowPersInWrap(string persName) => SalonLobbyTargets.Lobby?.ShowPersInWrap(persName);
}
