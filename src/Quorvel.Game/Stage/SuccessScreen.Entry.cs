/*
 * Plays the entry animations one at a time in list order, while a separate timer brings up the
 * buttons.
 */
using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class SuccessScreen
{
    private void StartEntry()
    {
        _animIndex = -1;
        // OfType drops the null entries, so a template lacking a widget gives a shorter list and
        // NextAnimation needs no null check.
        _animObjectList = new List<GameObject?> { TimeIcon, txtTimePlay?.GameObject, TotalCoinIcon, txtCoin?.GameObject }
            .OfType<GameObject>().ToList();
        pnButtons?.SetActive(false);
        // Runs beside the animation chain, not after it, so the buttons appear even if the chain
        // stops early.
        StartCoroutine(ShowButtonsLater());
        NextAnimation();
    }

    private IEnumerator ShowButtonsLater()
    {
        yield return new WaitForSeconds(ButtonsDelay);
        pnButtons?.SetActive(true);
    }

    /// <summary>Starts the next entry animation; each one's end calls this again.</summary>
    public void NextAnimation()
    {
        _animIndex += 1;
        if (_animIndex >= _animObjectList.Count)
            return;
        Debug.Log("Call animaion :" + _animIndex);
        var target = _animObjectList[_animIndex];
        if (target.GetComponent<Animation>() is { } animation)
            animation.Play();
        else
            target.GetComponent<ScoreText>()?.Play();
    }
}
