#!/usr/bin/env python3
"""Races every track at every difficulty with the simulator and tabulates how the racers fared.

Three tables: the computer racers (finishes, respawns, punctures per race, times), the player's bicycle with its rider, and the
levels as the player feels them: where the player's rider placed at each level and how its time compares with
the racers' mean. With --player-rider route the scripted route rider (a clean line, no nitro) rides the
player's bicycle, a yardstick for a steady player; with computer (the default) the racers' own rider does.

Each race runs pinned to one processor core, so its real-time factor is what one core manages.
Build first: dotnet build src/Freewheel.Desktop -c Release

  tools/racer-matrix.py [--seeds 1,2,3] [--tracks Skymario,...] [--difficulties Easy,...] [--laps 3] [--opponents 5]
                        [--player-rider computer|route] [--jobs 4] [--out DIR] [--dll PATH]
"""
import argparse
import json
import os
import statistics
import subprocess
import sys
from concurrent.futures import ThreadPoolExecutor

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src/Freewheel.Desktop/bin/Release/net10.0/freewheel.dll")
TRACKS = ["Skymario", "Olympia", "GreenField", "SilverStone"]
DIFFICULTIES = ["Easy", "Medium", "Hard"]


def seconds(clock):
    """The simulator's times read minutes:seconds:hundredths."""
    if clock is None:
        return None
    if isinstance(clock, (int, float)):
        return float(clock)
    minutes, secs, hundredths = clock.split(":")
    return int(minutes) * 60 + int(secs) + int(hundredths) / 100


def race(track, difficulty, seed, core, args):
    command = ["taskset", "-c", str(core), "dotnet", args.dll, "simulate", "--track", track, "--type", "Circuit",
               "--laps", str(args.laps), "--opponents", str(args.opponents), "--difficulty", difficulty, "--seed", str(seed),
               "--player-rider", args.player_rider, "--json"]
    out_dir = args.out
    done = subprocess.run(command, capture_output=True, text=True, check=False)
    if done.returncode != 0:
        return {"track": track, "difficulty": difficulty, "seed": seed, "error": done.stderr.strip()[-400:]}
    result = json.loads(done.stdout)
    if out_dir:
        with open(os.path.join(out_dir, f"{track}-{difficulty}-{seed}-{args.player_rider}.json"), "w", encoding="utf-8") as file:
            json.dump(result, file, indent=1)
    return result


def summarise(results, with_player):
    """One row of the table over the seeds of one track and difficulty."""
    finished = total = 0
    respawns, punctures, winners, lasts, spreads, factors = [], [], [], [], [], []
    stuck_at_cap = 0
    for result in results:
        standings = [s for s in result["standings"] if with_player or not s["isPlayer"]]
        total += len(standings)
        finished += sum(1 for s in standings if s["finished"])
        respawns.extend(s["respawns"] for s in standings)
        punctures.append(sum(s.get("punctures", 0) for s in standings))
        times = [seconds(s["totalTime"]) for s in standings if s["finished"]]
        if times:
            winners.append(min(times))
            lasts.append(max(times))
            spreads.append(max(times) - min(times))
        factors.append(result["simulatedSeconds"] / max(result["wallSeconds"], 1e-9))
        stuck_at_cap += 1 if result.get("stoppedAtCap") else 0
    mean = lambda values: statistics.mean(values) if values else float("nan")
    return {
        "finished": f"{finished}/{total}",
        "respawnsMax": max(respawns) if respawns else 0,
        "respawnsMean": mean(respawns),
        "punctures": mean(punctures),
        "winner": mean(winners),
        "last": mean(lasts),
        "spread": mean(spreads),
        "factor": mean(factors),
        "atCap": stuck_at_cap,
    }


def print_table(title, rows):
    print(f"\n{title}")
    print(f"{'Track':<12}{'Level':<8}{'Finished':>9}{'Resp max':>9}{'Resp mean':>10}"
          f"{'Punct/race':>11}{'Winner s':>10}{'Last s':>9}{'Spread s':>9}{'RT factor':>10}{'At cap':>7}")
    for (track, difficulty), row in rows:
        print(f"{track:<12}{difficulty:<8}{row['finished']:>9}{row['respawnsMax']:>9}{row['respawnsMean']:>10.2f}"
              f"{row['punctures']:>11.2f}{row['winner']:>10.1f}{row['last']:>9.1f}{row['spread']:>9.1f}{row['factor']:>10.0f}{row['atCap']:>7}")


def levels(results):
    """One row over the seeds of one track and level: the player's places and its time against the racers' mean."""
    places, against, field = [], [], []
    for result in results:
        standings = result["standings"]
        player = next(s for s in standings if s["isPlayer"])
        places.append(player["place"])
        racers = [seconds(s["totalTime"]) for s in standings if not s["isPlayer"] and s["finished"]]
        if racers:
            mean = statistics.mean(racers)
            field.append(mean)
            if player["finished"]:
                against.append(100.0 * (seconds(player["totalTime"]) - mean) / mean)
    n = len(places)
    return {
        "place": statistics.mean(places) if places else float("nan"),
        "wins": f"{sum(1 for p in places if p == 1)}/{n}",
        "top3": f"{sum(1 for p in places if p <= 3)}/{n}",
        "against": statistics.mean(against) if against else float("nan"),
        "field": statistics.mean(field) if field else float("nan"),
    }


def print_levels(title, rows, easiest):
    print(f"\n{title}")
    print(f"{'Track':<12}{'Level':<8}{'Place':>7}{'Wins':>7}{'Top 3':>7}{'vs field %':>11}{'Field s':>9}{'vs Easy %':>10}")
    for (track, difficulty), row in rows:
        base = easiest.get(track)
        slower = 100.0 * (row["field"] - base) / base if base else float("nan")
        print(f"{track:<12}{difficulty:<8}{row['place']:>7.1f}{row['wins']:>7}{row['top3']:>7}{row['against']:>+11.1f}"
              f"{row['field']:>9.1f}{slower:>+10.1f}")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--seeds", default="1,2,3")
    parser.add_argument("--tracks", default=",".join(TRACKS))
    parser.add_argument("--difficulties", default=",".join(DIFFICULTIES))
    parser.add_argument("--jobs", type=int, default=4)
    parser.add_argument("--laps", type=int, default=3)
    parser.add_argument("--opponents", type=int, default=5)
    parser.add_argument("--player-rider", choices=["computer", "route", "route-nitro"], default="computer")
    parser.add_argument("--out", default="", help="keep each race's JSON in this folder")
    parser.add_argument("--dll", default=DLL, help="the program to run (default: the Release build)")
    args = parser.parse_args()
    if args.out:
        os.makedirs(args.out, exist_ok=True)
    seeds = [int(s) for s in args.seeds.split(",")]
    plan = [(t, d, s) for t in args.tracks.split(",") for d in args.difficulties.split(",") for s in seeds]
    cores = sorted(os.sched_getaffinity(0))[-args.jobs:]
    with ThreadPoolExecutor(max_workers=args.jobs) as pool:
        futures = [pool.submit(race, t, d, s, cores[i % len(cores)], args) for i, (t, d, s) in enumerate(plan)]
        results = [f.result() for f in futures]
    failed = [r for r in results if "error" in r]
    for r in failed:
        print(f"{r['track']} {r['difficulty']} seed {r['seed']} failed: {r['error']}", file=sys.stderr)
    good = [r for r in results if "error" not in r]
    groups = {}
    for r in good:
        groups.setdefault((r["track"], r["difficulty"]), []).append(r)
    keys = [(t, d) for t in args.tracks.split(",") for d in args.difficulties.split(",") if (t, d) in groups]
    print_table(f"Computer racers ({args.opponents} opponents, {args.laps} laps, seeds {args.seeds})",
                [(k, summarise(groups[k], with_player=False)) for k in keys])
    only_player = lambda r: r | {"standings": [s for s in r["standings"] if s["isPlayer"]]}
    rider = {"route": "the route rider", "route-nitro": "the route rider with nitro"}.get(args.player_rider, "the computer")
    print_table(f"The player's bicycle ridden by {rider}",
                [(k, summarise([only_player(r) for r in groups[k]], with_player=True)) for k in keys])
    rows = [(k, levels(groups[k])) for k in keys]
    easiest = {t: row["field"] for (t, d), row in rows if d == args.difficulties.split(",")[0]}
    print_levels(f"Levels as the player feels them ({rider} on the player's bicycle; vs field: its time against the racers' mean;"
                 f" vs Easy: the racers' mean against theirs at {args.difficulties.split(',')[0]})", rows, easiest)
    for r in good:
        for problem in r.get("problems", [])[:3]:
            print(f"{r['track']} {r['difficulty']} seed {r['seed']}: {problem}", file=sys.stderr)
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
