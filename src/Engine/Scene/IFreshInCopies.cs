namespace Platform;

/// <summary>
/// A value a component owns that a copy of the component must not share, such as a notification whose
/// listeners were added by code: a copied component gets <see cref="NewForCopy"/> in its place.
/// </summary>
public interface IFreshInCopies
{
    object NewForCopy();
}
