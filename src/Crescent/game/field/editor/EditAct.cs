/// <summary>Kinds of entries in the editor's action log.</summary>
public enum EditAct { get_card = 0, set_card = 1, create_card = 2, delete_card = 3 }
