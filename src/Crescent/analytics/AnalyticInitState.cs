/// <summary>Readiness of one analytics provider.</summary>
public enum AnalyticInitState { wait = 0, init = 1, error = 2, disable = 3 }
