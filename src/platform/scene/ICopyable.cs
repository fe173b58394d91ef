namespace Ropeburn.Platform;

/// <summary>A transform kind with state of its own (such as a canvas rectangle) that copies it into a clone.</summary>
public interface ICopyable
{
    void CopyTo(Transform target);
}
