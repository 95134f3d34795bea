using System.Collections;
using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Helpers;

/// <summary>A call after some game time, unless its owner is switched off or destroyed first.</summary>
public static class Timer
{
    public static void WaitToDo(Behaviour? behaviour, float delay, Action task) => behaviour?.StartRoutine(Steps(delay, task));

    private static IEnumerator Steps(float delay, Action task)
    {
        yield return Wait.Seconds(delay);
        task();
    }
}
