namespace Fletchwood.Game;

/// <summary>A pose of the shop's preview rig: local position and local Euler angles.</summary>
public struct moveData
{
    public float posX, posY, posZ, rotX, rotY, rotZ;

    public void setData(float px, float py, float pz, float rx, float ry, float rz)
    {
        posX = px;
        posY = py;
        posZ = pz;
        rotX = rx;
        rotY = ry;
        rotZ = rz;
    }

    public readonly Vector3 Position => new(posX, posY, posZ);

    public readonly Vector3 Rotation => new(rotX, rotY, rotZ);
}
