namespace Hollowmere.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Joint> joints = new();

    /// <summary>Joints registered with the world, built or waiting for their bodies; for tests and tools.</summary>
    public int JointCount => joints.Count;

    internal void AddJoint(Joint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
        joint.Dirty = true;
    }

    internal void RemoveJoint(Joint joint)
    {
        joint.TearDown(this);
        joints.Remove(joint);
    }

    /// <summary>Remakes changed joints and makes those whose bodies are all in the world again.</summary>
    private void BuildJoints()
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (joint.Dirty)
            {
                if (joint.Built) joint.TearDown(this);
                joint.Dirty = false;
            }
            if (!joint.Built && joint.CanBuild(out var own, out var connected)) joint.Build(this, own, connected);
        }
    }

    /// <summary>Takes apart every joint on a body that leaves the world; they are made again when it comes back.</summary>
    internal void TearDownJoints(PhysicsBody body)
    {
        for (int i = body.Joints.Count - 1; i >= 0; i--) body.Joints[i].TearDown(this);
    }
}
