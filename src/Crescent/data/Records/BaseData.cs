/// <summary>Base of every record written to or read from a file or payload.</summary>
public abstract class BaseData
{
    public virtual string ToJson()
    {
        BeforeJson();
        return StoredJson.Write(this);
    }

    /// <summary>Fills the record from JSON; malformed text throws and leaves the record unusable.</summary>
    public virtual void FromJson(string text)
    {
        StoredJson.Populate(this, text);
        AfterJson();
    }

    public virtual void BeforeJson() { }

    public virtual void AfterJson() { }

    protected static int Flag(bool value) => value ? 1 : 0;
}

/// <summary>Base of the records the data manager keeps in tables: they can copy themselves.</summary>
public abstract class BaseData<T> : BaseData where T : BaseData<T>
{
    /// <summary>A shallow copy: texts and arrays are shared.</summary>
    public virtual T CreateCopy() => (T)MemberwiseClone();
}
