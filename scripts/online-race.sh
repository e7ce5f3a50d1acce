#!/usr/bin/env bash
# Two headless games race a real match on a local match server, and the reports are checked: one win and
# one loss, both real matches, each ghost's drive matching the other car's within 0.1 unit.
#   --kill       the idle game is killed mid-race: the other must win by the opponent leaving within 5 s
#   --redis      two server nodes on one Redis (a redis-server started on a free port); one game on each
#   --out DIR    where the reports, logs and data folders go (default: a new folder under /tmp)
set -euo pipefail
cd "$(dirname "$0")/.."

kill_mode=0 redis_mode=0 out=""
while [ $# -gt 0 ]; do
  case "$1" in
    --kill) kill_mode=1 ;;
    --redis) redis_mode=1 ;;
    --out) out="$2"; shift ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
  shift
done
out="${out:-$(mktemp -d /tmp/online-race.XXXXXX)}"
mkdir -p "$out"

dotnet build src/Quorvel.Desktop -c Release -v quiet -nologo >/dev/null
dotnet build src/Quorvel.MatchServer -c Release -v quiet -nologo >/dev/null
game=src/Quorvel.Desktop/bin/Release/net10.0/Quorvel

free_port() { python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])'; }
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; }
trap cleanup EXIT

node_args=()
if [ "$redis_mode" = 1 ]; then
  redis_port=$(free_port)
  redis-server --port "$redis_port" --bind 127.0.0.1 --save "" --appendonly no >"$out/redis.log" 2>&1 &
  pids+=($!)
  node_args=(--redis "127.0.0.1:$redis_port")
  sleep 0.5
fi
port_a=$(free_port)
bash scripts/server.sh --port "$port_a" "${node_args[@]}" >"$out/server-a.log" 2>&1 &
pids+=($!)
port_b=$port_a
if [ "$redis_mode" = 1 ]; then
  port_b=$(free_port)
  bash scripts/server.sh --port "$port_b" "${node_args[@]}" >"$out/server-b.log" 2>&1 &
  pids+=($!)
fi
for port in "$port_a" "$port_b"; do
  for _ in $(seq 100); do
    curl -sf "http://127.0.0.1:$port/health" >/dev/null && break
    sleep 0.2
  done
done

# the fast game drives itself to the bay; the other one stands still and is beaten (or killed)
QUORVEL_ADS=off QUORVEL_MATCH_SERVER="http://127.0.0.1:$port_a" "$game" --headless --mode multi --autopilot \
  --frames 4800 --report "$out/a.json" --data-dir "$out/a" >"$out/a.out" 2>&1 &
game_a=$!
pids+=($game_a)
QUORVEL_ADS=off QUORVEL_MATCH_SERVER="http://127.0.0.1:$port_b" "$game" --headless --mode multi \
  --frames 4800 --report "$out/b.json" --data-dir "$out/b" >"$out/b.out" 2>&1 &
game_b=$!
pids+=($game_b)

if [ "$kill_mode" = 1 ]; then
  for _ in $(seq 900); do
    [ "$(grep -l "MatchClient: the race is on" "$out/a.out" "$out/b.out" 2>/dev/null | wc -l)" = 2 ] && break
    sleep 0.1
  done
  sleep 2 # a couple of seconds into the race
  killed=$(date +%s.%N)
  kill -9 "$game_b"
  for _ in $(seq 100); do
    grep -q "MatchClient: the opponent left the match" "$out/a.out" && break
    sleep 0.1
  done
  told=$(date +%s.%N)
  python3 -c "import sys; d=$told-$killed; print(f'opponent-left after {d:.2f} s'); sys.exit(0 if d < 5 else 1)"
fi
wait "$game_a"
[ "$kill_mode" = 1 ] || wait "$game_b"

python3 - "$out" "$kill_mode" <<'EOF'
import json, sys
out, killed = sys.argv[1], sys.argv[2] == "1"
a = json.load(open(f"{out}/a.json"))["multi"]
def gap(ghost, drive):
    n = min(len(ghost), len(drive))
    return n, max((abs(g[i] - d[i]) for g, d in zip(ghost[:n], drive[:n]) for i in range(3)), default=0.0)
if killed:
    assert a["isRealMulti"] and a["isWin"] is True, f"the game left alone did not win: {a['isWin']}"
    print("killed opponent: the other game won")
    sys.exit(0)
b = json.load(open(f"{out}/b.json"))["multi"]
assert a["isRealMulti"] and b["isRealMulti"], "not a real match"
assert {a["isWin"], b["isWin"]} == {True, False}, f"wins: a {a['isWin']}, b {b['isWin']}"
for name, ghost, drive in (("a", a, b), ("b", b, a)):
    n, worst = gap(ghost["ghostPositions"], drive["myPositions"])
    print(f"{name}'s ghost against the other's drive: {n} samples, largest gap {worst:.4f}")
    assert n > 20 and worst <= 0.1, f"{name}'s ghost is off the other drive by {worst}"
print(f"a {'won' if a['isWin'] else 'lost'}, b {'won' if b['isWin'] else 'lost'}; reports in {out}")
EOF
