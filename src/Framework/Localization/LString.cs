namespace Pelunor.Framework.Localization;

/// <summary>The keys of the texts, and the loaders of their three tables.</summary>
public static partial class LString
{
    public static void Load_TavoText() => LocalizedDict.Load("TavoText");

    public static void Load_ScriptText() => LocalizedDict.Load("ScriptText");

    public static void Load_UIPrefabText() => LocalizedDict.Load("UIPrefabText");
}
