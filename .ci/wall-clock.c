// Sets a program's wall clock to a moment and leaves it running from there, as a clock set on the machine runs. Loaded
// into the program with LD_PRELOAD, with WALL_CLOCK_AT holding the moment in whole seconds since 1970 (negative before
// it), it moves only the reads of the wall clock (clock_gettime of the real-time clocks, gettimeofday, time and
// timespec_get) by that moment less the machine's time as the program starts. The monotonic clock, the process's and the
// threads' clocks, every sleep and every wait are left as they are: nothing here waits, locks or keeps a table.
//
// A wait whose deadline is read from the wall clock (a condition variable on the real-time clock, sem_timedwait) would
// still be measured by the kernel on the machine's own clock; the game's process waits only on the monotonic clock, as
// the calendar try's benchmark in the architecture page found, so such waits are left alone.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <errno.h>
#include <limits.h>
#include <stdio.h>
#include <stdlib.h>
#include <sys/select.h> // struct timeval, without the C library's gettimeofday, which it declares never given NULL
#include <time.h>
#include <unistd.h>

static int (*real_clock_gettime)(clockid_t, struct timespec *);
static int (*real_gettimeofday)(struct timeval *, void *);
static time_t (*real_time)(time_t *);
static int (*real_timespec_get)(struct timespec *, int);

// LLONG_MIN until the first read works it out; every thread then reads the same offset.
static long long offset = LLONG_MIN;

static void refuse(const char *why) {
  dprintf(STDERR_FILENO, "wall-clock: %s\n", why);
  abort();
}

static void *next(const char *name) {
  void *found = dlsym(RTLD_NEXT, name);
  if (found == NULL) refuse("a wall-clock function of the C library was not found");
  return found;
}

static long long seconds_moved(void) {
  long long known = __atomic_load_n(&offset, __ATOMIC_ACQUIRE);
  if (known != LLONG_MIN) return known;
  __atomic_store_n(&real_clock_gettime, next("clock_gettime"), __ATOMIC_RELEASE);
  __atomic_store_n(&real_gettimeofday, next("gettimeofday"), __ATOMIC_RELEASE);
  __atomic_store_n(&real_time, next("time"), __ATOMIC_RELEASE);
  __atomic_store_n(&real_timespec_get, next("timespec_get"), __ATOMIC_RELEASE);

  const char *text = getenv("WALL_CLOCK_AT");
  char *end;
  errno = 0;
  long long wanted = text == NULL ? 0 : strtoll(text, &end, 10);
  if (text == NULL || *text == '\0' || *end != '\0' || errno != 0) refuse("WALL_CLOCK_AT is not a whole number of seconds");
  struct timespec now;
  if (real_clock_gettime(CLOCK_REALTIME, &now) != 0) refuse("the machine's wall clock cannot be read");

  // Whichever thread comes first sets it, so that the clock never steps between two threads' first reads.
  long long unset = LLONG_MIN;
  __atomic_compare_exchange_n(&offset, &unset, wanted - (long long)now.tv_sec, 0, __ATOMIC_ACQ_REL, __ATOMIC_ACQUIRE);
  return __atomic_load_n(&offset, __ATOMIC_ACQUIRE);
}

__attribute__((constructor)) static void set_at_start(void) { seconds_moved(); }

static int is_wall_clock(clockid_t clock) {
  return clock == CLOCK_REALTIME || clock == CLOCK_REALTIME_COARSE || clock == CLOCK_REALTIME_ALARM || clock == CLOCK_TAI;
}

int clock_gettime(clockid_t clock, struct timespec *read) {
  long long moved = seconds_moved();
  int result = real_clock_gettime(clock, read);
  if (result == 0 && is_wall_clock(clock)) read->tv_sec += moved;
  return result;
}

int gettimeofday(struct timeval *read, void *zone) {
  long long moved = seconds_moved();
  int result = real_gettimeofday(read, zone);
  if (result == 0 && read != NULL) read->tv_sec += moved;
  return result;
}

time_t time(time_t *into) {
  long long moved = seconds_moved();
  time_t now = real_time(NULL);
  if (now != (time_t)-1) now += moved;
  if (into != NULL) *into = now;
  return now;
}

int timespec_get(struct timespec *read, int base) {
  long long moved = seconds_moved();
  int result = real_timespec_get(read, base);
  if (result == TIME_UTC) read->tv_sec += moved;
  return result;
}
