using Redline.Engine;

namespace Redline.Game.Framework;

/// <summary>One objective of a level: the object marking it (optional) and the instruction shown while it is active.</summary>
[Serializable]
public sealed class Objectives_Info
{
    public GameObject? FinishPoint;
    public string Instruction = "";
}
