using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

/// <summary>An interaction mode that ends itself through the controller, as every mode does.</summary>
public sealed class TestMode : Interaction
{
    public InteractionType Kind = InteractionType.Weapon;
    public int Ends;

    public override InteractionType InteractionType => Kind;
    public override IInteractable? InteractionObject { get; set; }

    public override void EndInteraction()
    {
        Ends++;
        InteractionController.Instance?.InteractionEnd(this);
    }
}
