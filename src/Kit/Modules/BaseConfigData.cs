namespace Pelunor.Kit.Modules;

/// <summary>An example of configuration kept in an object.</summary>
public class BaseConfigData
{
    public int YourData { get; set; } = 10000;
}
