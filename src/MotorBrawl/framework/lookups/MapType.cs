namespace MotorBrawl;

public enum MapType
{
    without = 0,
    weightlessness = 1,
    toxicosis = 2,
}
