using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Pelunor.Engine;
using Pelunor.Framework.Screens;
using Pelunor.Game;

namespace Pelunor.Desktop.Startup;

/// <summary>
/// Compiles the game's code as groundwork, where it runs on the JIT. Left to its first call, it would stall the frame that
/// opens a screen. The published program is compiled ahead of time, so there it does nothing.
/// </summary>
/// <remarks>
/// It asks its own switch, which only the publish turns off, rather than whether code is compiled at run time: the build
/// takes the published program's switches, and that one says no on the JIT too.
/// </remarks>
public static class Precompiler
{
    private const string IsSupportedSwitch = "Pelunor.Desktop.Startup.Precompiler.IsSupported";

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    [FeatureSwitchDefinition(IsSupportedSwitch)]
    private static bool IsSupported => !AppContext.TryGetSwitch(IsSupportedSwitch, out var isOn) || isOn;

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the JIT gets this far, and it runs untrimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only the JIT gets this far, and it runs untrimmed.")]
    public static void Start()
    {
        if (!IsSupported)
            return;
        Groundwork.Begin(nameof(Precompiler), () =>
        {
            var methods = new[] { typeof(Runtime), typeof(Template), typeof(Client), typeof(Precompiler) }
                .SelectMany(layer => layer.Assembly.GetTypes())
                .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                .Where(method => method is { IsAbstract: false, ContainsGenericParameters: false })
                .Where(method => method.MethodImplementationFlags != MethodImplAttributes.Runtime);
            foreach (var method in methods)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        });
    }
}
