/// <summary>The value kinds a custom event parameter can carry.</summary>
public enum AnalyticsParamKind { Int, Long, Double, Text }
