using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;

namespace Pelunor.Content.Config;

/// <summary>Enciphers the build's identity as the game expects to find it.</summary>
public static class ConfigBuilder
{
    public static void Build()
    {
        var source = Path.Combine(Folders.Sources, "ClientConfig.json");
        var config = JObject.Parse(File.ReadAllText(source))
            ?? throw new InvalidDataException($"{source} is not a JSON object.");
        File.WriteAllText(Path.Combine(Folders.Assets, "ClientConfig.txt"), DESUtil.DefaultEncrypt(config.ToString()) + "\n");
    }
}
