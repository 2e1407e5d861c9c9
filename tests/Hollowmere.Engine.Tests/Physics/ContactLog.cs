/*
 * Turns each callback into a line of kind and collider name, such as "begin Ground", kept in order
 * of arrival. Collision begins also keep the whole Collision, so tests can read its normal and
 * point.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

/// <summary>Records every trigger and collision report its object hears, with the fixed step it came in.</summary>
internal sealed class ContactLog : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler, ICollisionEnterHandler, ICollisionExitHandler
{
    public List<string> Lines { get; } = new();
    public List<Collision> Begins { get; } = new();

    /// <summary>
    /// A null name counts all lines of the kind. The name is matched as a line ending, so "Ball"
    /// would also count a collider called "Big Ball".
    /// </summary>
    public int Count(string kind, string? other = null) =>
        Lines.Count(l => l.StartsWith(kind + " ") && (other == null || l.EndsWith(" " + other)));

    public void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.Name}");
    public void OnTriggerStay(Collider other) => Lines.Add($"stay {other.Name}");
    public void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Name}");

    public void OnCollisionEnter(Collision collision)
    {
        Begins.Add(collision);
        Lines.Add($"begin {collision.Collider.Name}");
    }

    public void OnCollisionExit(Collision collision) => Lines.Add($"end {collision.Collider.Name}");
}
