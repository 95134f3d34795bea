using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Helpers;

/// <summary>A component without behaviour, to own routines and delays.</summary>
public sealed class Misc : Component;
