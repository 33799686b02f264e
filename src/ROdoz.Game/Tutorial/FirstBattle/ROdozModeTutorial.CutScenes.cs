/*
 * Shows the story's still scenes by switching the helper's objects on and off, with music, and
 * then yielding for as long as a step lasts. The steps share the helper's Active flags, so a step
 * turns off what an earlier one left showing. Behind the pictures the battle camera is either
 * disabled, as in _S8_1, or left drawing plain black by DarkenCamera.
 */
namespace ROdoz.Game.Tutorial;

// The steps that are told in pictures: the meeting at the gate, the defeat, and the waking in the meadow.
partial class ROdozModeTutorial
{
    public IEnumerator<Wait> _S8_1()
    {
        helper.scene = 8;
        Uncover();
        // Stays off until _S9 enables it again, or until DarkenCamera does so in a later picture
        // step.
        MainCamera.Enabled = false;
        _CreateVarodo(move: false);
        _CreateColleague(move: false);
        RemoveVozeru();
        EndFight();
        CloseCircle();
        Music.Play("BattleRaid");
        Dismiss(otherParty);
        HideUnitHuds();
        gameBattleUIManager.Hide();
        helper.scene8.Object.Active = true;
        ResolutionManager.Refresh();
        yield return Wait.Seconds(5f);
    }

    public IEnumerator<Wait> _S8_2()
    {
        helper.scene8_black2.Active = true;
        yield return Wait.Seconds(3f);
    }

    public IEnumerator<Wait> _S10_1()
    {
        helper.scene = 10;
        // Dismisses both parties, starts the music and blanks the camera, so only the picture
        // itself is left to show here.
        EndBattlePart();
        helper.Mode9();
        yield return Wait.Seconds(5f);
    }

    public IEnumerator<Wait> _S10_6()
    {
        helper.mode9_black4.Active = true;
        yield return Wait.Seconds(3f);
        helper.mode9.Object.Active = false;
    }

    public IEnumerator<Wait> _S11_1()
    {
        helper.scene = 11;
        (helper.mode9.Object.Active, helper.scene11.Object.Active) = (false, true);
        DarkenCamera();
        Music.Play("BattleRaid");
        yield return Wait.Seconds(2f);
    }

    public IEnumerator<Wait> _S11_6()
    {
        Music.Stop(Music.CrossFade);
        yield return Wait.Seconds(2f);
    }

    public IEnumerator<Wait> _S11_7()
    {
        Music.Stop(Music.CrossFade);
        (helper.scene11.Object.Active, helper.scene12.Active) = (false, true);
        ResolutionManager.Refresh();
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> _S13_1()
    {
        helper.scene = 13;
        (helper.scene12.Active, helper.scene13.Active, helper.scene13_black.Active) = (false, true, false);
        DarkenCamera();
        yield return Wait.Seconds(1.5f);
    }

    public IEnumerator<Wait> _S13_2()
    {
        Music.Stop(fadeSeconds: 5f);
        helper.scene13_black.Active = true;
        yield return Wait.Seconds(2f);
        // Goes only after two seconds under scene13_black, which stays on; _S13_1 clears it on
        // entry.
        helper.scene13.Active = false;
    }
}
