/// <summary>The analytics providers the dispatch knows; only <see cref="dev2dev"/> is ever started.</summary>
public enum AnalyticType { google = 0, appsflyer = 1, dev2dev = 2, yandex = 3, mrgs = 4, adjust = 5 }
