namespace Hollowmere.Engine.Core;

/// <summary>Hears of every change of one transform or an ancestor, so that an engine system can skip the objects that stay put.</summary>
internal interface ITransformObserver
{
    void OnTransformChanged();
}
