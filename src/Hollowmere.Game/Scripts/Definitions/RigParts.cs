namespace Hollowmere.Game;

/// <summary>Names of the child parts that the characters' state machines pose; a character built of primitives names its pivots so.</summary>
public static class RigParts
{
    public const string Hips = "Hips", Torso = "Torso", Head = "Head";
    public const string ArmL = "ArmL", ArmR = "ArmR", ForearmL = "ForearmL", ForearmR = "ForearmR";
    public const string LegL = "LegL", LegR = "LegR", ShinL = "ShinL", ShinR = "ShinR";
    public const string Body = "Body", Tail = "Tail";
    public const string LegFL = "LegFL", LegFR = "LegFR", LegBL = "LegBL", LegBR = "LegBR";
    public const string LegL1 = "LegL1", LegL2 = "LegL2", LegL3 = "LegL3", LegR1 = "LegR1", LegR2 = "LegR2", LegR3 = "LegR3";
    public const string AntennaL = "AntennaL", AntennaR = "AntennaR";
}
