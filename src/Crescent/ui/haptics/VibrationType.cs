/// <summary>
/// Names the pulses a request can ask for, which VibrationProcessing maps to engine presets.
/// </summary>
public enum VibrationType { soft = 0, success = 1, rigid = 2, failure = 3, selection = 4 }
