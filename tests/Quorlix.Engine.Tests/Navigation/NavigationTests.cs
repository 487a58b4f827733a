/*
 * Checks path finding on a grid and the agents that follow its paths. Arena builds the grid and
 * Agent places a walker; SetDestination plans a route and host frames then move the agent until
 * hasPath turns false. The last test queries the grid directly without running frames. Objects are
 * created without naming a world, so each test constructs a GameHost first.
 */
namespace Quorlix.Engine.Tests.Navigation;

public class NavigationTests
{
    static NavGrid Arena()
    {
        var grid = new GameObject("nav").AddComponent<NavGrid>();
        // The area is 20 by 20 units, which at a cell size of 0.5 makes 40 by 40 cells.
        grid.areaMin = new Vector2(-10, -10);
        grid.areaMax = new Vector2(10, 10);
        grid.cellSize = 0.5f;
        grid.agentRadius = 0.4f;
        return grid;
    }

    static NavMeshAgent Agent(Vector3 at)
    {
        var go = new GameObject("agent");
        go.transform.position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    [Fact]
    public void An_agent_walks_around_a_wall_to_its_destination_without_crossing_it()
    {
        var host = new GameHost();
        var grid = Arena();
        // The wall covers X from -6 to 6 and Z from -0.5 to 0.5, leaving room to pass at either
        // end inside the arena.
        grid.AddBox(new Vector3(0, 0, 0), new Vector3(12, 2, 1));
        var agent = Agent(new Vector3(0, 0, -5));
        agent.speed = 4f;
        Assert.True(agent.SetDestination(new Vector3(0, 0, 5)));
        Assert.True(agent.PathCorners.Count >= 2, "the path turns around the wall");

        bool crossedWall = false;
        // The position is sampled after each frame against the wall's bare box, without the
        // agent's radius, because arriving at the goal alone would not prove that the agent went
        // around.
        host.AfterFrame = () =>
        {
            var p = agent.transform.position;
            if (MathF.Abs(p.Z) < 0.5f && MathF.Abs(p.X) < 6f) crossedWall = true;
        };
        // The detour is roughly 17 units, a little over 4 s at speed 4, so the 20 s limit leaves
        // ample room.
        Assert.True(host.RunUntil(() => !agent.hasPath, 20f));
        Assert.False(crossedWall);
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(0, 0, 5)) < 0.05f);
        Assert.Equal(0f, agent.remainingDistance);
    }

    [Fact]
    public void Stopping_distance_isStopped_and_disabled_agents_behave()
    {
        var host = new GameHost();
        Arena();
        var agent = Agent(Vector3.Zero);
        agent.stoppingDistance = 2f;
        agent.SetDestination(new Vector3(8, 0, 0));
        host.RunSeconds(6f);
        // The goal is at X = 8 and the stopping distance is 2, so the agent should halt near 6.
        Assert.InRange(agent.transform.position.X, 5.8f, 6.05f);

        agent.SetDestination(new Vector3(-8, 0, 0));
        // Stopping holds the agent in place but keeps its path, unlike disabling, which clears the
        // path and makes SetDestination return false.
        agent.isStopped = true;
        host.RunSeconds(1f);
        Assert.InRange(agent.transform.position.X, 5.8f, 6.05f);
        Assert.True(agent.hasPath);

        agent.enabled = false;
        Assert.False(agent.SetDestination(new Vector3(0, 0, 0)));
        Assert.False(agent.hasPath);
    }

    [Fact]
    public void Without_a_grid_an_agent_walks_straight_to_its_destination()
    {
        var host = new GameHost();
        var agent = Agent(Vector3.Zero);
        // The goal is 5 units away (a 3-4-5 triangle), so the agent must average at least 1 unit
        // per second to arrive in time.
        Assert.True(agent.SetDestination(new Vector3(3, 0, 4)));
        Assert.True(host.RunUntil(() => !agent.hasPath, 5f));
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(3, 0, 4)) < 0.05f);
    }

    [Fact]
    public void Unreachable_or_blocked_goals_and_obstacles_from_colliders()
    {
        new GameHost();
        var grid = Arena();
        grid.AddObstaclesFromColliders(); // asked for before the colliders exist, as a scene builder would
        var pillar = new GameObject("pillar");
        pillar.transform.position = new Vector3(3, 1, 3);
        pillar.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);

        // This first query comes after the pillar and floor exist, so the grid must read colliders
        // no earlier than here. The floor's top is at Y = 0 and spans the whole arena; it must not
        // count as an obstacle, or the next check would fail.
        Assert.False(grid.IsWalkable(new Vector3(3, 0, 3)));
        Assert.True(grid.IsWalkable(new Vector3(-3, 0, -3)));

        // A goal inside the pillar: walk to the nearest reachable point instead.
        var corners = new List<Vector3>();
        Assert.True(grid.FindPath(new Vector3(-5, 0, -5), new Vector3(3, 0, 3), corners));
        Assert.True(grid.IsWalkable(corners[^1]));

        // A ring wall closes the goal off completely.
        for (int i = 0; i < 64; i++)
        {
            float a = i * MathF.PI * 2f / 64f;
            grid.AddCircle(new Vector3(-5 + 2.5f * MathF.Cos(a), 0, 5 + 2.5f * MathF.Sin(a)), 0.3f);
        }
        Assert.True(grid.IsWalkable(new Vector3(-5, 0, 5)));
        // The goal is walkable but sealed off, so the search fails instead of choosing a nearby
        // point. The list still holds the previous path, so FindPath has to empty it on failure.
        Assert.False(grid.FindPath(new Vector3(5, 0, -5), new Vector3(-5, 0, 5), corners));
        Assert.Empty(corners);
    }
}
