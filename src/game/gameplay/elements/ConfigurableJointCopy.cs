/*
 * Reading a joint once in the constructor fills the public fields, and from then on those fields,
 * not the live joint, decide what a rebuilt joint looks like. Restore builds a new joint from them
 * on the recorded scene object and makes it the current one. The Joint property calls Restore by
 * itself when the current joint is missing or destroyed, so callers can keep this record and ask
 * it for the joint each time. DisposeJoint removes the joint but leaves the record usable, so a
 * later read of Joint or a call to Restore brings it back.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay.Elements;

/// <summary>A record of a configurable joint's settings from which the joint can be built again after it broke or was removed.</summary>
public sealed class ConfigurableJointCopy
{
    public SceneObject parent;
    public SoftJointLimit linearLimit;
    public float projectionAngle;
    public float projectionDistance;
    public JointProjectionMode projectionMode;
    public Vector3 secondaryAxis;
    public JointDrive slerpDrive;
    public bool swapBodies;
    public Vector3 targetPosition;
    public Quaternion targetRotation;
    public Vector3 targetVelocity;
    public JointDrive xDrive;
    public ConfigurableJointMotion xMotion;
    public JointDrive yDrive;
    public ConfigurableJointMotion yMotion;
    public JointDrive zDrive;
    public ConfigurableJointMotion zMotion;
    public JointDrive angularXDrive;
    public ConfigurableJointMotion angularXMotion;
    public SoftJointLimit angularYLimit;
    public ConfigurableJointMotion angularYMotion;
    public SoftJointLimit angularZLimit;
    public ConfigurableJointMotion angularZMotion;
    public SoftJointLimitSpring linearLimitSpring;
    public RotationDriveMode rotationDriveMode;
    public Vector3 targetAngularVelocity;
    public SoftJointLimitSpring angularXLimitSpring;
    public JointDrive angularYZDrive;
    public bool configuredInWorldSpace;
    public SoftJointLimit highAngularXLimit;
    public SoftJointLimit lowAngularXLimit;
    public SoftJointLimitSpring angularYZLimitSpring;
    public Vector3 anchor;
    public Vector3 axis;
    /// <summary>
    /// Both break limits are part of the record, so a joint rebuilt after breaking gives way at the
    /// same load as the one before it.
    /// </summary>
    public float breakForce;
    public float breakTorque;
    public Vector3 connectedAnchor;
    /// <summary>
    /// Held by reference: the rebuilt joint ties to this same body, wherever it has moved since the
    /// settings were read. Null is recorded and handed back as it is.
    /// </summary>
    public Rigidbody? connectedBody;
    public bool enableCollision;
    public bool enablePreprocessing;
    public float massScale;
    public float connectedMassScale;
    public bool autoConfigureConnectedAnchor;
    /// <summary>
    /// The joint that Joint returns and DisposeJoint removes. It can refer to a destroyed joint, so
    /// check IsDestroyed as well as null before using it directly.
    /// </summary>
    public ConfigurableJoint? componentJoint;
    public SceneObject jointSceneObject;

    public ConfigurableJointCopy(ConfigurableJoint joint)
    {
        componentJoint = joint;
        // Both fields start as the same object, but Restore adds the new joint to
        // jointSceneObject; changing parent alone does not move it.
        jointSceneObject = parent = joint.SceneObject;
        Load(joint);
    }

    /// <summary>The live joint, built again first when it is gone.</summary>
    public ConfigurableJoint Joint
    {
        // Reading this can change the scene, because a missing joint is added on the spot. Use
        // componentJoint to look at the current state without that effect.
        get
        {
            // A joint that broke leaves a reference that is not null, so the null test alone would
            // hand out a dead joint.
            if (componentJoint is null || componentJoint.IsDestroyed)
                Restore();
            // Restore has set componentJoint by now if it was missing, which is why null is ruled
            // out here.
            return componentJoint!;
        }
    }

    /// <summary>
    /// Runs once, from the constructor, so later changes to the live joint are lost on a rebuild
    /// unless the matching field is changed too. A further setting needs a field, a line here and a
    /// line in Restore; without the last, the rebuilt joint would silently keep that setting's
    /// default.
    /// </summary>
    private void Load(ConfigurableJoint j)
    {
        linearLimit = j.LinearLimit;
        projectionAngle = j.ProjectionAngle;
        projectionDistance = j.ProjectionDistance;
        projectionMode = j.ProjectionMode;
        secondaryAxis = j.SecondaryAxis;
        slerpDrive = j.SlerpDrive;
        swapBodies = j.SwapBodies;
        targetPosition = j.TargetPosition;
        targetRotation = j.TargetRotation;
        targetVelocity = j.TargetVelocity;
        xDrive = j.XDrive;
        xMotion = j.XMotion;
        yDrive = j.YDrive;
        yMotion = j.YMotion;
        zDrive = j.ZDrive;
        zMotion = j.ZMotion;
        angularXDrive = j.AngularXDrive;
        angularXMotion = j.AngularXMotion;
        angularYLimit = j.AngularYLimit;
        angularYMotion = j.AngularYMotion;
        angularZLimit = j.AngularZLimit;
        angularZMotion = j.AngularZMotion;
        linearLimitSpring = j.LinearLimitSpring;
        rotationDriveMode = j.RotationDriveMode;
        targetAngularVelocity = j.TargetAngularVelocity;
        angularXLimitSpring = j.AngularXLimitSpring;
        angularYZDrive = j.AngularYZDrive;
        configuredInWorldSpace = j.ConfiguredInWorldSpace;
        highAngularXLimit = j.HighAngularXLimit;
        lowAngularXLimit = j.LowAngularXLimit;
        angularYZLimitSpring = j.AngularYZLimitSpring;
        anchor = j.Anchor;
        axis = j.Axis;
        breakForce = j.BreakForce;
        breakTorque = j.BreakTorque;
        connectedAnchor = j.ConnectedAnchor;
        connectedBody = j.ConnectedBody;
        enableCollision = j.EnableCollision;
        enablePreprocessing = j.EnablePreprocessing;
        massScale = j.MassScale;
        connectedMassScale = j.ConnectedMassScale;
        autoConfigureConnectedAnchor = j.AutoConfigureConnectedAnchor;
    }

    /// <summary>Adds a new joint to the recorded object with every recorded setting, in the order they were recorded.</summary>
    public void Restore()
    {
        // An initializer assigns from top to bottom. AutoConfigureConnectedAnchor is written
        // before ConnectedAnchor here, although Load reads it last, so that the recorded anchor is
        // the later of the two writes; keep that order when editing the list.
        var j = new ConfigurableJoint
        {
            LinearLimit = linearLimit,
            ProjectionAngle = projectionAngle,
            ProjectionDistance = projectionDistance,
            ProjectionMode = projectionMode,
            SecondaryAxis = secondaryAxis,
            SlerpDrive = slerpDrive,
            SwapBodies = swapBodies,
            TargetPosition = targetPosition,
            TargetRotation = targetRotation,
            TargetVelocity = targetVelocity,
            XDrive = xDrive,
            XMotion = xMotion,
            YDrive = yDrive,
            YMotion = yMotion,
            ZDrive = zDrive,
            ZMotion = zMotion,
            AngularXDrive = angularXDrive,
            AngularXMotion = angularXMotion,
            AngularYLimit = angularYLimit,
            AngularYMotion = angularYMotion,
            AngularZLimit = angularZLimit,
            AngularZMotion = angularZMotion,
            LinearLimitSpring = linearLimitSpring,
            RotationDriveMode = rotationDriveMode,
            TargetAngularVelocity = targetAngularVelocity,
            AngularXLimitSpring = angularXLimitSpring,
            AngularYZDrive = angularYZDrive,
            ConfiguredInWorldSpace = configuredInWorldSpace,
            HighAngularXLimit = highAngularXLimit,
            LowAngularXLimit = lowAngularXLimit,
            AngularYZLimitSpring = angularYZLimitSpring,
            Anchor = anchor,
            Axis = axis,
            BreakForce = breakForce,
            BreakTorque = breakTorque,
            AutoConfigureConnectedAnchor = autoConfigureConnectedAnchor,
            ConnectedAnchor = connectedAnchor,
            ConnectedBody = connectedBody,
            EnableCollision = enableCollision,
            EnablePreprocessing = enablePreprocessing,
            MassScale = massScale,
            ConnectedMassScale = connectedMassScale,
        };
        // The joint is added only after its settings are filled in, and the result replaces
        // componentJoint so that Joint and DisposeJoint act on the new one. A joint still alive is
        // not removed first: calling Restore directly then leaves two on the object, which the
        // Joint property avoids by testing beforehand.
        componentJoint = jointSceneObject.AddComponent(j);
    }

    /// <summary>
    /// Does nothing when the joint has already broken or been removed, so it can be called
    /// repeatedly. The recorded settings stay untouched.
    /// </summary>
    public void DisposeJoint()
    {
        if (componentJoint is not null && !componentJoint.IsDestroyed)
            SceneObject.Destroy(componentJoint);
    }
}
