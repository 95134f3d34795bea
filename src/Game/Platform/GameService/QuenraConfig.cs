using Pelunor.Framework.Json;

namespace Pelunor.Game.Platform.GameService;

/// <summary>What the game service is told about this application. Values are read anew at every use.</summary>
public interface QuenraConfig
{
    string AppID { get; }

    string UDID { get; }

    string PkgType { get; }

    string PkgVersion { get; }

    JObject DeviceInfo { get; }
}
