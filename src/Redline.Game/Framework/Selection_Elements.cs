/*
 * Holds the widget references that Tav_PlayerSelection fills in; that code checks each for null,
 * so any may stay unassigned.
 */
using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Framework;

/// <summary>The player selection's widgets.</summary>
[Serializable]
public sealed class Selection_Elements
{
    public GameObject? LoadingScreen;
    public Slider? FillSlider;
    public Image? Speed, Handling, Acceleration;
    public Text? InfoText, NameText;
    public Button? PlayBtn, NextBtn, PreviousBtn;
}
