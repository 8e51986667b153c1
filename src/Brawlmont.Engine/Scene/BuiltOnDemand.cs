namespace Brawlmont.Engine;

/// <summary>
/// A part of a scene made the first time something reaches for it, not with the scene: for what the scene's first
/// picture does not show (a window, a figure that only walks on later), so that the build, and the start, stay short.
/// It is made as a scene's part is: the set-up steps of what it makes run once all of it exists, so a part made
/// switched off stands as it would have stood in the scene, made and not yet set up.
/// </summary>
public sealed class BuiltOnDemand<T>(Func<T> build) where T : class
{
    private Func<T>? _build = build;
    private T? _value;

    /// <summary>The part, made now if it was not yet.</summary>
    public T Value
    {
        get
        {
            if (_value is not null) return _value;
            var build = _build ?? throw new InvalidOperationException("A part made on demand reached for itself while it was being made.");
            _build = null;
            using (Runtime.Current.Lifecycle.BeginConstruction()) _value = build();
            return _value;
        }
    }

    /// <summary>The part if it has been made, else null: for a reach that only concerns a part that exists.</summary>
    public T? IfBuilt => _value;
}
