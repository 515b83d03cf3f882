/// <summary>
/// One pending analytics event: queued by <see cref="Kit.Utilites.AnalyticMgr"/>, handled and removed by
/// <see cref="AnalyticProcessing"/> in its next run.
/// </summary>
public struct SenderAnalyticComponent
{
    public Kit.Utilites.AnalyticEventType type;

    /// <summary>The event's values; each kept in the kind its handler reads.</summary>
    public Dictionary<Kit.Utilites.AnalyticParam, object?>? param;

    /// <summary>Typed custom fields; only the two custom-field offers fill it.</summary>
    public sPoolInfo<FieldInfo>? custom_field_pool;

    /// <summary>A custom field: its wire name, its kind ("int", "string" or "double") and its value.</summary>
    public struct FieldInfo
    {
        public string name;
        public string type;
        public object? value;

        public FieldInfo(string name, string type, object? value)
        {
            this.name = name;
            this.type = type;
            this.value = value;
        }
    }
}
