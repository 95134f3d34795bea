using Pelunor.Framework.Storage;
using Pelunor.Kit.Events;

namespace Pelunor.Kit.Persistence;

/// <summary>A value that keeps itself in the encrypted preferences.</summary>
public abstract class ESData<T> : EventData<T>
{
    protected ESData(string name, T defaultValue, bool autoSave)
    {
        (Name, AutoSave) = (name, autoSave);
        if (PlayerPrefsAES.hasKey(name))
            base.Value = Load();
        else
            Value = defaultValue;
    }

    /// <summary>The key of the preference.</summary>
    public string Name { get; }

    /// <summary>Whether every change is stored at once.</summary>
    public bool AutoSave { get; set; }

    public sealed override T Value
    {
        get => base.Value;
        set
        {
            base.Value = value;
            if (AutoSave)
                Save();
        }
    }

    public abstract void Save();

    /// <summary>What is stored; it does not become the value.</summary>
    public abstract T Load();
}
