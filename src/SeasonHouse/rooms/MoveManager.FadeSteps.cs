/*
 * Gives each step of the two fades a parameterless method that Invoke can find by name. The names
 * must equal the strings StepNames builds, a prefix plus the step number, and each number passed
 * on must match its method's name, because FadeStep schedules the following step from that string
 * array. The compiler does not check this link, so a renamed method would break the chain partway.
 * There is no step 0 method, since StartFade shows frame 0 itself and schedules step 1.
 */
namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    // The steps of the two fade chains, called by name one after another.
    private void FADE_1() => FadeStep(Chain1, 1);
    private void FADE_2() => FadeStep(Chain1, 2);
    private void FADE_3() => FadeStep(Chain1, 3);
    private void FADE_4() => FadeStep(Chain1, 4);
    private void FADE_5() => FadeStep(Chain1, 5);
    private void FADE_6() => FadeStep(Chain1, 6);
    private void FADE_7() => FadeStep(Chain1, 7);
    private void FADE_8() => FadeStep(Chain1, 8);
    private void FADE_9() => FadeStep(Chain1, 9);
    private void FADE_10() => FadeStep(Chain1, 10);
    private void FADE_11() => FadeStep(Chain1, 11);
    private void FADE_12() => FadeStep(Chain1, 12);
    /// <summary>
    /// The top of the climb, about 13 × 0.02 = 0.26 s after the start; the view changes here,
    /// behind the last overlay picture.
    /// </summary>
    private void FADE_13() => FadeStep(Chain1, 13);
    private void FADE_14() => FadeStep(Chain1, 14);
    private void FADE_15() => FadeStep(Chain1, 15);
    private void FADE_16() => FadeStep(Chain1, 16);
    private void FADE_17() => FadeStep(Chain1, 17);
    private void FADE_18() => FadeStep(Chain1, 18);
    private void FADE_19() => FadeStep(Chain1, 19);
    private void FADE_20() => FadeStep(Chain1, 20);
    private void FADE_21() => FadeStep(Chain1, 21);
    private void FADE_22() => FadeStep(Chain1, 22);
    private void FADE_23() => FadeStep(Chain1, 23);
    private void FADE_24() => FadeStep(Chain1, 24);
    private void FADE_25() => FadeStep(Chain1, 25);
    /// <summary>
    /// Must carry the number LastFadeStep: it is the step that schedules nothing more, and the
    /// Steps array has no entry after it.
    /// </summary>
    private void FADE_26() => FadeStep(Chain1, 26);

    private void FADE2_1() => FadeStep(Chain2, 1);
    private void FADE2_2() => FadeStep(Chain2, 2);
    private void FADE2_3() => FadeStep(Chain2, 3);
    private void FADE2_4() => FadeStep(Chain2, 4);
    private void FADE2_5() => FadeStep(Chain2, 5);
    private void FADE2_6() => FadeStep(Chain2, 6);
    private void FADE2_7() => FadeStep(Chain2, 7);
    private void FADE2_8() => FadeStep(Chain2, 8);
    private void FADE2_9() => FadeStep(Chain2, 9);
    private void FADE2_10() => FadeStep(Chain2, 10);
    private void FADE2_11() => FadeStep(Chain2, 11);
    private void FADE2_12() => FadeStep(Chain2, 12);
    /// <summary>
    /// The passage is made here: from E1 the view becomes SpringRoom, while from SpringRoom it
    /// becomes StartRoom and zebo_in is cleared.
    /// </summary>
    private void FADE2_13() => FadeStep(Chain2, 13);
    private void FADE2_14() => FadeStep(Chain2, 14);
    private void FADE2_15() => FadeStep(Chain2, 15);
    private void FADE2_16() => FadeStep(Chain2, 16);
    private void FADE2_17() => FadeStep(Chain2, 17);
    private void FADE2_18() => FadeStep(Chain2, 18);
    private void FADE2_19() => FadeStep(Chain2, 19);
    private void FADE2_20() => FadeStep(Chain2, 20);
    private void FADE2_21() => FadeStep(Chain2, 21);
    private void FADE2_22() => FadeStep(Chain2, 22);
    private void FADE2_23() => FadeStep(Chain2, 23);
    private void FADE2_24() => FadeStep(Chain2, 24);
    private void FADE2_25() => FadeStep(Chain2, 25);
    private void FADE2_26() => FadeStep(Chain2, 26);
}
