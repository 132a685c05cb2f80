/*
 * Holds references only and has no behaviour of its own; every field is nullable and starts null,
 * so code using it must allow for a panel or text that was not assigned.
 */
using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Framework;

/// <summary>The level controller's panels and texts.</summary>
[Serializable]
public sealed class Game_Dialogues
{
    public GameObject? unlockEverythingDialog;
    public GameObject? LevelComplete;
    public GameObject? FinalComplete;
    public GameObject? LevelFailed;
    public GameObject? ReasonObject;
    public Image? GameOverLogo;
    public Text? GameOverText;
    public GameObject? GameExit;
    public GameObject? PauseMenu;
    public GameObject? HelpScreen;
    public GameObject? LoadingScreen;
    public GameObject? Timer;
    public Text? Timer_txt;
    public Text? InstructionText;
}
