/// <summary>What a salon decor level changes.</summary>
public enum SalonDecoreType { pers = 0, back = 1 }
