namespace Pelunor.Kit.Modules;

/// <summary>An example of configuration kept in code: the resource paths of sounds.</summary>
public static class DefineDataExample
{
    public const string ButtonClick = "Audio/ButtonClick";
    public const string LoadingDeparting = "Audio/LoadingDeparting";

    public static string Boost => "Audio/Boost";
}
