/// <summary>How much the analytics service writes about itself.</summary>
public enum AnalyticsSdkLogLevel { none = 0, debug = 1, error = 2, release = 3 }
