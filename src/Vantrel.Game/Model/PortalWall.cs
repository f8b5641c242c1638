namespace Vantrel;

/// <summary>Which of the five portal walls a portal check drives.</summary>
public enum PortalWall
{
    portal_1 = 0,
    portal_2 = 1,
    portal_3 = 2,
    portal_4 = 3,
    portal_5 = 4,
}
