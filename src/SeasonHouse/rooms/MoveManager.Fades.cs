/*
 * Runs the two overlay fades that hide a change of view. StartFade covers Back and schedules the
 * first step by name; each FadeStep shows a picture and schedules the next, until the last
 * uncovers Back. At the middle step the chain's table picks the new view from wallNo.
 */
using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    // A chain climbs through 14 overlay pictures, changes the view at the top, and climbs back down.
    private const int MiddleFadeStep = 13;
    private const int LastFadeStep = 26;
    private const float FadeStepSeconds = 0.02f;

    public void AAAFADE_0() => StartFade(Chain1);

    public void AAAFADE2_0() => StartFade(Chain2);

    private void StartFade(FadeChain chain)
    {
        NoBack_In = 1;
        SetFadeFrame(chain, 0);
        Invoke(chain.Steps[1], FadeStepSeconds);
    }

    private void FadeStep(FadeChain chain, int step)
    {
        if (step == LastFadeStep)
        {
            SetFadeFrame(chain, 0);
            NoBack_In = 0;
            return;
        }
        // Step 13 shows frame 13, step 14 frame 12 and step 25 frame 1.
        SetFadeFrame(chain, step <= MiddleFadeStep ? step : LastFadeStep - step);
        Invoke(chain.Steps[step + 1], FadeStepSeconds);
        if (step != MiddleFadeStep) return;
        ApplyMiddleStep(chain.Middle);
        Display();
    }

    private void ApplyMiddleStep(MiddleStep[] table)
    {
        foreach (var row in table)
        {
            // Without a condition the call yields null, which is not false, so the view alone
            // decides.
            if (row.View != wallNo || row.When?.Invoke(this) == false) continue;
            wallNo = row.NewView;
            // The descent takes 13 × 0.02 = 0.26 s, so this follow-up comes after the overlay is
            // back at frame 0.
            if (row.Then != null) Invoke(row.Then, 1.0f);
            if (row.EndsSeason) zebo_in = 0;
            return;
        }
    }

    private void SetFadeFrame(FadeChain chain, int frame) =>
        chain.Overlay(this).GetComponent<Image>()!.Picture = chain.Frames(this)[frame];
}
