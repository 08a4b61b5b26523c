using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace VezRanger.Playthroughs;

public sealed partial class Player
{
    /// <summary>
    /// Plays until the condition holds, for as long as the clock on the wall allows: for what the world outside
    /// the game decides, such as a radio station's stream, which runs at its own pace however fast the frames go.
    /// </summary>
    public Player WaitUntilReal(Func<bool> condition, float realSeconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        EnsureLaunched();
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds)
                throw new PlaythroughFailure($"Waited {realSeconds} s of real time for {what}, in vain.");
            Frames(1);
            Thread.Yield();
        }
        return this;
    }
}
