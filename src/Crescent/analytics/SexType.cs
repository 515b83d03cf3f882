/// <summary>A salon client's sex, as the client-selection report stores it.</summary>
public enum SexType { none = 0, man = 1, woman = 2 }
