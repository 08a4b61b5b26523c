/*
 * Runs the phone's timed hint panels as a single routine held in `tutorial`, and marks them as
 * shown in FIRST_OPEN_TODAY and the stored PhoneTutorial key.
 */
using System.Collections;
using VezRanger.Engine;

namespace VezRanger.Game.Phone;

public sealed partial class PHONE_MANAGER
{
    void RunTutorial(IEnumerator steps)
    {
        // Both sequences toggle TUTORIAL_1, so the earlier one must stop first.
        StopRoutine(tutorial);
        tutorial = StartRoutine(steps);
    }

    IEnumerator FirstHint()
    {
        TUTORIAL_2.SetActive(false);
        TUTORIAL_1.SetActive(true);
        // Stored before the wait, so a hint cut short still counts as shown.
        Keys.PhoneTutorial.Set(1);
        FIRST_OPEN_TODAY = 1;
        yield return Wait.Realtime(6);
        TUTORIAL_1.SetActive(false);
        TUTORIAL_2.SetActive(true);
    }

    IEnumerator DailyHint()
    {
        FIRST_OPEN_TODAY = 1;
        TUTORIAL_1.SetActive(true);
        yield return Wait.Realtime(3);
        TUTORIAL_1.SetActive(false);
    }

    void EndHints()
    {
        // Stopped before hiding; otherwise a waiting FirstHint would show TUTORIAL_2 afterwards.
        StopRoutine(tutorial);
        FIRST_OPEN_TODAY = 1;
        TUTORIAL_1.SetActive(false);
        TUTORIAL_2.SetActive(false);
    }

    /// <summary>Closes the second hint for good.</summary>
    public void CLOSE_TUTORIAL()
    {
        FIRST_OPEN_TODAY = 1;
        Keys.PhoneTutorial.Set(1);
        TUTORIAL_2.SetActive(false);
        HomeReset();
    }
}
