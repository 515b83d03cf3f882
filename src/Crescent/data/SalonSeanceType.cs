/// <summary>Kind of a salon seance.</summary>
public enum SalonSeanceType { blitz = 0, seance = 1 }
