using System.Numerics;

namespace GameCore.Utils;

/// <summary>A PID controller over 3-vector errors; make a new one to start afresh. The caller passes a positive frame time.</summary>
public sealed class VectorPid(float pFactor, float iFactor, float dFactor)
{
    public float pFactor = pFactor;
    public float iFactor = iFactor;
    public float dFactor = dFactor;
    private Vector3 integral;
    private Vector3 lastError;

    public Vector3 Update(Vector3 currentError, float timeFrame)
    {
        integral += currentError * timeFrame;
        var derivative = (currentError - lastError) / timeFrame;
        lastError = currentError;
        return (currentError * pFactor) + (integral * iFactor) + (derivative * dFactor);
    }
}
