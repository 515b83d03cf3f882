/// <summary>Why a currency was received.</summary>
public enum AnalyticsAccrualType { earned = 0, purchased = 1 }
