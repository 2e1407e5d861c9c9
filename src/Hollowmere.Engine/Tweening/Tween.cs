using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tweening;

/// <summary>One live tween or delayed call. Instances are pooled by the tween system and reused under new ids.</summary>
internal sealed class Tween
{
    public int Id;
    public TweenKind Kind;
    public GameObject Owner = null!;
    public bool ScaledTime;
    public bool Done;

    public double CreatedAt;

    /// <summary>When the tween begins to move (its creation plus its delay), or when a delayed call runs.</summary>
    public double StartAt;
    public float Duration;
    public Easing Easing;
    public bool FromPresent;
    public bool Begun;
    public Vector2 From;
    public Vector2 To;

    public Func<float>? GetFloat;
    public Action<float>? SetFloat;
    public Func<Vector2>? GetVector;
    public Action<Vector2>? SetVector;
    public Action? OnComplete;

    public void ReadPresent()
    {
        if (Kind == TweenKind.Float && GetFloat != null) From = new Vector2(GetFloat(), 0f);
        else if (Kind == TweenKind.Vector && GetVector != null) From = GetVector();
    }

    public void Write(float factor)
    {
        if (Kind == TweenKind.Float) SetFloat!(From.X + (To.X - From.X) * factor);
        else if (Kind == TweenKind.Vector) SetVector!(From + (To - From) * factor);
    }

    /// <summary>Writes the end value itself, so that rounding never leaves a tween short of it.</summary>
    public void WriteEnd()
    {
        if (Kind == TweenKind.Float) SetFloat!(To.X);
        else if (Kind == TweenKind.Vector) SetVector!(To);
    }

    public void Clear()
    {
        Owner = null!;
        GetFloat = null;
        SetFloat = null;
        GetVector = null;
        SetVector = null;
        OnComplete = null;
    }
}
